/*
 * Follows the mission track of ten missions in two pages of five, each page closed by a hero.
 * AtMissions builds a save that stands at a given mission with all counters at one number, and
 * opening the screen then moves the track on as far as those counters allow. Missions with a Go
 * button stop it until the button is tapped. The tests claim rewards, restart and return home to
 * see that statuses, gems, heroes and the marker on the icon stay in step.
 */
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Missions;
using Tamberwick.Game.Tests.Content;
using static Tamberwick.Game.Progression.Missions.MissionStatus;
using Challenge = Tamberwick.Game.Progression.Challenges.Challenges;

namespace Tamberwick.Game.Tests.Progression.Missions;

public class MissionTrackTests
{
    private const string Marker = "MissionsIcon/Marker";

    [Fact]
    public void A_new_player_sees_the_first_mission_and_four_veiled_ones()
    {
        using var game = TestGame.AtHome();
        Assert.False(game.Shows(Marker) || game.Shows("MissionHint"));
        game.Tap("MissionsIcon");

        Assert.Equal(["First Steps", "???", "???", "???", "???"], Titles(game));
        Assert.Equal(("0/3", "0/5"), (game.TextOf("Mission1/Progress"), game.TextOf("Hero/Progress")));
        Assert.False(game.Shows("Missions/Claim") || game.Shows("Missions/Go") || game.Shows("ClaimHero"));
    }

    /// <summary>
    /// Text and bar differ for the level missions at positions 0 and 5. With 2 of 3 levels beaten,
    /// 3 are unlocked, and the bar shows 3 out of 4, or 0.75. The others fill by the plain share,
    /// such as 4/5 = 0.8.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "2/3", 0.75f)]
    [InlineData(1, 5, "4/5", 0.8f)]
    [InlineData(3, 5, "4/5", 0.8f)]
    [InlineData(5, 10, "9/10", 10 / 11f)]
    [InlineData(6, 20, "19/20", 0.95f)]
    [InlineData(7, 20, "19/20", 0.95f)]
    [InlineData(9, 10, "9/10", 0.9f)]
    public void A_mission_is_done_at_its_goal_and_not_one_short_of_it(int position, int goal, string text, float fill)
    {
        // Each page has five rows, so position 6 is the second row of the second page.
        var row = $"Mission{position % 5 + 1}";
        // The first game is closed before the second starts, because both use the same shared
        // managers.
        using (var game = AtMissions(position, reached: goal - 1))
        {
            Assert.Equal(text, game.TextOf($"{row}/Progress"));
            Assert.Equal(fill, game.Find<Image>($"{row}/Fill").FillAmount, precision: 4);
            Assert.Equal(position, game.Saved.currentMissionIndex);
        }

        using var later = AtMissions(position, reached: goal);
        Assert.Equal(Completed, later.Saved.missionStatuses[position]);
        Assert.True(later.Shows($"{row}/Claim") && later.Shows(Marker));
    }

    [Fact]
    public void The_track_stops_at_a_button_mission_and_each_reward_is_paid_once()
    {
        using var game = AtMissions(position: 0, reached: 20);
        // A count of 20 meets the first two missions at once, but the third is a button mission
        // and holds the remaining seven back.
        Assert.Equal([Completed, Completed, InProgress, .. new MissionStatus[7]], game.Saved.missionStatuses);

        // Rewards may be claimed in any order. The first one is still waiting, so the marker
        // stays, even after a restart.
        game.Tap("Mission2/Claim");
        Assert.Equal((50, true), (game.Saved.gems, game.Shows(Marker)));

        game.Restart();
        Assert.True(game.Shows(Marker));
        Open(game);
        Assert.Equal((false, true), (game.Shows("Mission2/Claim"), game.Shows("Mission2/Claimed")));
        // Empties the log so that the check below sees only what this claim writes, which must not
        // include a save to the cloud.
        game.Logged.Clear();
        game.Tap("Mission1/Claim");
        Assert.Equal((100, false), (game.Saved.gems, game.Shows(Marker)));
        Assert.DoesNotContain(game.Logged, entry => entry.Message == "Saving to cloud.");
    }

    [Theory]
    [InlineData(2, "review", "https://example.org/")]
    [InlineData(8, "chat", "https://example.org/")]
    [InlineData(2, "review", "")]
    [InlineData(8, "chat", "")]
    public void A_button_mission_opens_its_link_if_it_has_one_and_is_done(int position, string link, string address)
    {
        using var content = new ContentCopy();
        // The pattern replaces just the text between the quotes after this link's name and leaves
        // the rest of the file alone.
        content.Change("links.json", $"(?<=\"{link}\": \")[^\"]*", address);
        using var game = AtMissions(position, reached: 0, content.Folder);
        game.Tap("Missions/Go");

        // An empty address opens nothing, yet the mission still counts as done and the track moves
        // to the next row.
        Assert.Equal(address.Length > 0 ? [new Uri(address)] : [], game.Platform.OpenedLinks);
        Assert.Equal((position + 1, Completed), (game.Saved.currentMissionIndex, game.Saved.missionStatuses[position]));
        Assert.StartsWith("0/", game.TextOf($"Mission{position % 5 + 2}/Progress"));
    }

    [Fact]
    public void Each_page_ends_with_its_hero_who_brings_the_unclaimed_gems_along()
    {
        using var game = AtMissions(position: 0, reached: 20);
        var announced = new List<UnitName>();
        // Listens before anything is claimed, so the list holds both heroes in the order they were
        // announced.
        Channels.UnitUnlocked.OnUnitUnlockedEvent.Subscribe((_, e) => announced.Add(e.unitName));
        game.Tap("Mission1/Claim");
        game.Tap("Mission3/Go");
        // With the third mission done the rest of the page completes too, but the page stays until
        // its hero is claimed.
        Assert.Equal("First Steps", Titles(game)[0]);

        game.Tap("ClaimHero");
        // One claim gave 50 gems and the hero brings the other four rewards, which makes 250. On
        // the new page the track halts at its fourth mission, so the fifth is still veiled and
        // three of five are done.
        Assert.Equal((250, "???", false), (game.Saved.gems, Titles(game)[4], game.Shows("ClaimHero")));
        Assert.Equal((0.6f, "3/5"), (game.Find<Image>("Hero/Fill").FillAmount, game.TextOf("Hero/Progress")));

        game.Tap("Mission2/Claim");
        // Row 2 now stands for index 6, as the second page begins at index 5.
        Assert.Equal(RewardClaimed, game.Saved.missionStatuses[6]);
        game.Tap("Mission4/Go");
        game.Tap("ClaimHero");
        Assert.Equal([UnitName.Angel, UnitName.Devil], announced);
        // The record begins with four heroes, and the two from the missions follow them.
        Assert.Equal(announced, game.Saved.unlockedUnits.Skip(4));
        Assert.Equal((500, false), (game.Saved.gems, game.Shows(Marker)));

        game.Restart();
        Open(game);
        Assert.Equal((true, false), (game.Shows("Missions/Finished"), game.Shows("Missions/Page")));
    }

    [Fact]
    public void The_hint_comes_once_after_the_third_level_and_gives_way_to_the_stores_offer()
    {
        // Three unlocked levels mean that only two are beaten, one short of what the hint needs.
        using var game = TestGame.AtHome(record => record.unlockedLevels = 3);
        Assert.False(ShowsHintAtHome(offer: false));

        DataPersistenceManager.Instance.Record.unlockedLevels = 4;
        DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: false);
        // The store's offer suppresses the hint without using it up, so the next visit without an
        // offer still shows it, and the one after that does not.
        Assert.False(ShowsHintAtHome(offer: true));
        Assert.True(ShowsHintAtHome(offer: false));

        Assert.True(game.Shows(Marker));
        game.Tap("MissionsIcon");
        Assert.False(game.Shows("MissionHint"));
        Assert.False(ShowsHintAtHome(offer: false));

        bool ShowsHintAtHome(bool offer)
        {
            // Reloads the home scene and waits until the old hub is gone, because a search before
            // that could find the old one. The offer is set on the new hub before the scene has
            // finished opening.
            var old = Hub(game);
            game.Find<SceneChanging>("SceneLoader").SwitchScenes("Home");
            game.RunUntil(() => old.IsDestroyed && game.Shows("HomeScreens"));
            Hub(game).shopPopup.Active = offer;
            game.RunUntilScene("Home");
            return game.Shows("MissionHint");
        }
    }

    private static UIManager Hub(GameDriver game) => game.Find<UIManager>("HomeScreens");

    private static string[] Titles(GameDriver game) =>
        [.. Enumerable.Range(1, 5).Select(row => game.TextOf($"Mission{row}/Title"))];

    private static void Open(GameDriver game)
    {
        // Closes the store's offer and the hint directly, whether or not they are open, so that
        // neither can stand in the way of the tap.
        Hub(game).ShopPopupClose();
        Hub(game).TutorialButtonOkay();
        game.Tap("MissionsIcon");
    }

    // Levels, stars and the endless wave all stand at the same number. The stars are spread over the difficulties.
    private static GameDriver AtMissions(int position, int reached, ContentFolder? content = null)
    {
        var game = TestGame.AtHome(new DriverOptions
        {
            Content = content ?? ContentFolder.Shipped,
            Record = record =>
            {
                // Everything before the position counts as claimed, and from the second page on
                // the first hero is already owned, as in a save that got there by play.
                record.currentMissionIndex = position;
                Array.Fill(record.missionStatuses, RewardClaimed, 0, position);
                if (position >= 5)
                    record.unlockedUnits.Add(UnitName.Angel);
                // One more level is unlocked than beaten, up to the 15 there are.
                record.unlockedLevels = Math.Min(reached + 1, 15);
                record.beatDifficultLevels = Math.Min(reached, 15);
                record.completedChallenges[1] = new Challenge[reached / 3];
                record.completedDifficultChallenges[1] = new Challenge[reached / 3];
                // The last share takes the rest of the division, so the three add up exactly: 20
                // becomes 6 + 6 + 8, and 4 becomes 1 + 1 + 2.
                record.completedHardcoreChallenges[2] = new Challenge[reached - reached / 3 * 2];
            },
        });
        // The endless wave is kept in the preferences and not in the record, and must be set
        // before the screen opens and evaluates the missions.
        game.App.Preferences.SetInt("EndlessHighestWave", reached);
        Open(game);
        return game;
    }
}
