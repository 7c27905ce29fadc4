using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>A captioned button at an edge of the main menu.</summary>
/// <remarks>The hub switches the slot and others the "Entry" in it, so neither undoes what the other hid.</remarks>
public static class SideIcon
{
    public static SceneObject Left(int row, string name, string icon, TextId caption, Action open) =>
        Build(Anchor.TopLeft, row, name, icon, caption, open);

    public static SceneObject Right(int row, string name, string icon, TextId caption, Action open) =>
        Build(Anchor.TopRight, row, name, icon, caption, open);

    public static SceneObject EntryOf(SceneObject slot) => slot.Child("Entry")!;

    private static SceneObject Build(Vector2 side, int row, string name, string icon, TextId caption, Action open) =>
        Group(name,
            PushButton("Entry", Tones.Dusk, 136, 136, Icon(icon, 100)).OnClick(open).Holding(
                Text(caption, 28).Outlined().AlignedTop().Sized(196, 56).Docked(Anchor.Bottom, 0, -58)))
        .Sized(136, 136).Docked(side, 54, 220 + row * 214).Fading();
}
