using Tamberwick.Game.Home.Hub;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home.Store;

/// <summary>The store's wares, faint and without colour, drifting down and to the left behind the shelves.</summary>
public static class StoreBackdrop
{
    private const float Spacing = 180, Margin = 70, Opacity = 0.12f;

    private static readonly string[] wares = ["Gem", "Ruby", "Gift", "Chest", "Deck", "Spells"];

    /// <summary>Fills the whole screen, top bar and all.</summary>
    public static SceneObject Build()
    {
        var sprites = wares.Select(icon => Art.Get($"icons/{icon}")).ToArray();
        var backdrop = Group("Backdrop").Stretched(0, -TopBar.Height, 0, 0).Faded(Opacity);
        backdrop.Greyed = true;

        // One row to a diagonal of a checkerboard, each of them just long enough to cross the screen, so that no
        // picture travels where it cannot be seen. Each ends a little outside the screen's lower or left edge.
        var half = Canvas.Size / 2 + new Vector2(Margin);
        var lines = (int)((half.X + half.Y) / (2 * Spacing));
        for (var line = -lines; line <= lines; line++)
        {
            var across = 2 * Spacing * line;
            var end = MathF.Floor(Math.Max(-half.Y, -half.X - across) / Spacing) * Spacing;
            var top = Math.Min(half.Y, half.X - across);
            backdrop.With(new BackgroundSprites
            {
                spriteList = sprites,
                numberOfSprites = (int)MathF.Ceiling((top - end) / Spacing),
                numberOfRows = 1,
                spacing = Spacing,
                spriteScale = new Vector2(0.8f),
                deletionPosition = new Vector2(end + across, end),
            });
        }

        return backdrop;
    }
}
