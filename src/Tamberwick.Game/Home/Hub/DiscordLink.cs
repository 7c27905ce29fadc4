namespace Tamberwick.Game.Home.Hub;

/// <summary>Leads to the players' chat group.</summary>
public sealed class DiscordLink : Component
{
    public required string discordURL;

    public void OpenURL() => App.Current.OpenLink(discordURL);
}
