/*
 * Lays out the main menu from top to bottom: the title, the level menu and a row of six tiles that
 * open the other menus through the hub. Tile makes a plain button, and Marked adds an exclamation
 * mark to the two deck tiles and publishes its component on HomeScene.
 */
using Tamberwick.Game.Preparation.Deck;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>The menu that the home screen opens on: the title, the levels and the ways to the other menus.</summary>
public static class MainMenu
{
    /// <summary>
    /// Units and Spells call the same hub method with a different flag, as do Perks and Power. The
    /// hub does not exist yet at this point, so it may be read only inside the lambdas.
    /// </summary>
    public static SceneObject Build(HomeScene home) =>
        Group("MainMenu",
            Picture("scenery/Title", 600, 160).Docked(Anchor.Top, 0, 14),
            LevelMenu.Build(home),
            Row("Navigation", 18,
                Tile("Units", "Deck", TextId.UIUnits, () => home.Hub.UnitsButton(spell: false))
                    .Marked(home, spells: false),
                Tile("Spells", "Spells", TextId.UISpells, () => home.Hub.UnitsButton(spell: true))
                    .Marked(home, spells: true),
                Tile("Perks", "Perks", TextId.uiPerks, () => home.Hub.PerksButton(powerlevel: false))
                    .MarkedForNewPerks(home),
                Tile("Power", "Power", TextId.uiPowerLevel, () => home.Hub.PerksButton(powerlevel: true)),
                Tile("Chests", "Chest", TextId.uiChests, () => home.Hub.CasesButton()).Holding(home.ChestMarker),
                Tile("Shop", "Shop", TextId.uiShop, () => home.Hub.ShopButton()))
            .Docked(Anchor.Bottom, 0, 20));

    /// <summary>
    /// The icon is raised 30 above the button's edge, so its 104 units end at 74 and leave room for
    /// the caption, which starts at 96.
    /// </summary>
    private static SceneObject Tile(string name, string icon, TextId text, Action open) =>
        PushButton(name, Tones.Violet, 220, 140,
            Icon(icon, 104).Docked(Anchor.Top, 0, -30),
            Text(text, 34).Outlined().OnOneLine().Sized(196, 44).Docked(Anchor.Bottom))
        .OnClick(open);

    private static SceneObject Marked(this SceneObject tile, HomeScene home, bool spells)
    {
        var marker = new ExclamationMarkDeck
        {
            exclamationMark = tile.Add(Marker().Hidden()),
            openDeck = tile.Require<Button>(),
            isSpellDeck = spells,
        };
        // Later builders find the markers through these properties, so each has to be stored under
        // its own kind.
        if (spells)
            home.SpellMarker = marker;
        else
            home.UnitMarker = marker;
        return tile.With(marker);
    }
}
