namespace Tamberwick.Tools.Shots;

/// <summary>The main menu and its small popups.</summary>
public sealed class HomeTour : Tour
{
    public override void Walk(Album album)
    {
        using var game = album.Start();
        album.Take(game, "home");

        // The chat invitation is only offered when the content has a chat group to join.
        if (game.CanTap("ChatIcon"))
        {
            game.Tap("ChatIcon");
            album.Take(game, "home-chat");
            game.Tap("Chat/Close");
        }

        game.Tap("OpenSettings");
        album.Take(game, "settings");
        game.Tap("Language/Open");
        album.Take(game, "settings-languages");
    }
}
