/*
 * Checks where the five menus of the home screen stand after a button is tapped, along with the
 * title, the side icons and the rubies in the top bar. Each case taps its way from the home screen
 * and then compares the final state.
 */
namespace Tamberwick.Game.Tests.Home.Hub;

public class HubTests
{
    /// <summary>
    /// The order matters, since the places in each case are matched to it by position. In the first
    /// case the main menu has gone to -2500,0 and the deck menu fills the screen at 0,0.
    /// </summary>
    private static readonly string[] menus = ["MainMenu", "DeckMenu", "PerksMenu", "ShopMenu", "ChestMenu"];
    private static readonly string[] sideIcons =
        ["DailyWheelIcon", "MissionsIcon", "AnniversaryIcon", "LeaderboardIcon", "ChatIcon"];

    // The places of the five menus, left to right as above; each way starts from the home screen.
    [Theory]
    [InlineData("Navigation/Units", "Units", "-2500,0 0,0 -2500,0 0,2000 0,2000", false, false)]
    [InlineData("Navigation/Perks", "Perks", "2500,0 7500,0 0,0 0,2000 0,2000", false, true)]
    [InlineData("Navigation/Power", "Power", "2500,0 7500,0 0,0 0,2000 0,2000", false, true)]
    [InlineData("Navigation/Shop", "Shop", "0,-2000 7500,0 -2500,0 0,0 0,2000", false, false)]
    [InlineData("Navigation/Chests", "Chests", "0,-2000 7500,0 -2500,0 0,2000 0,0", false, false)]
    [InlineData("Navigation/Units DeckMenu/Back", "Home", "0,0 7500,0 -2500,0 0,2000 0,2000", true, true)]
    [InlineData("Navigation/Perks PerksMenu/Back", "Home", "0,0 7500,0 -2500,0 0,2000 0,2000", true, true)]
    [InlineData("Navigation/Shop ShopTutorial/Okay ShopMenu/Back", "Home", "0,0 7500,0 -2500,0 0,2000 0,2000", true, true)]
    [InlineData("Navigation/Chests ChestMenu/Back", "Home", "0,0 7500,0 -2500,0 0,2000 0,2000", true, true)]
    public void Each_menu_slides_the_others_to_their_places_and_hides_the_side_icons(
        string taps, string title, string places, bool icons, bool rubies)
    {
        using var game = TestGame.AtHome(record => record.unlockedLevels = 2);
        foreach (var tap in taps.Split(' '))
        {
            game.Tap(tap);
            // This gives a slide time to finish before the next tap or the checks, which compare
            // the places exactly.
            game.Run(0.3);
        }

        var expected = places.Split(' ').Select(place => place.Split(',').Select(float.Parse).ToArray())
            .Select(place => new Vector2(place[0], place[1]));
        Assert.Equal(expected, menus.Select(menu => game.Find(menu).AnchoredPosition));
        Assert.Equal(title, game.TextOf("TopBar/Title"));
        // The icons come and go together, so one flag stands for all five.
        Assert.All(sideIcons, icon => Assert.Equal(icons, game.FindAll(icon).Any()));
        Assert.Equal(rubies, game.FindAll("TopBar/Rubies").Any());
    }
}
