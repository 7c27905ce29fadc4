namespace Tamberwick.Game.Home.Hub;

/// <summary>Offers the rating prompt its chance when the object first appears.</summary>
public sealed class ShowRateGame : Component
{
    protected override void OnStart() => Outside.Services.RatingPrompt.Show();
}
