namespace Tamberwick.Game.Home.Hub;

/// <summary>Leads to the page on which the game can be reviewed.</summary>
public sealed class ReviewButton : Component
{
    public required string googlePlayURL;

    public void OpenReviewPage() => App.Current.OpenLink(googlePlayURL);
}
