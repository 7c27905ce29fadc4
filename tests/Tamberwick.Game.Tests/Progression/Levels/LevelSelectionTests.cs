/*
 * Drives the level tabs of the home screen, the start popup they share and the runs begun from it.
 * Each test shapes a save record, opens the home screen with it and then taps by path, as a player
 * would, checking texts, visibility and what was saved. Some go on into a run and come back by
 * losing, pausing or restarting, because the choice of level and the strength of the heroes have
 * to survive or be undone along the way. GameData and UnitManager are shared state that the tests
 * read directly.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Content;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Progression.Perks;
using static Tamberwick.Game.Progression.Challenges.Challenges;

namespace Tamberwick.Game.Tests.Progression.Levels;

public sealed class LevelSelectionTests
{
    [Fact]
    public void A_carousel_opens_on_the_newest_level_wraps_around_and_refuses_what_is_locked()
    {
        // With two levels unlocked the carousel opens on the second, so one step forward already
        // reaches a locked level.
        using var game = TestGame.AtHome(record => record.unlockedLevels = 2);
        Assert.Equal(("Howling Wood", true), Look("Normal"));

        game.Tap("Normal/Next");
        Assert.Equal(("Chieftain's Camp", false), Look("Normal"));
        Assert.True(game.Shows("Normal/Locked"));
        Assert.Equal(Color.Grey, game.Find<Image>("Normal/Picture").Color);

        // Three steps back from the third level pass the second and the first and wrap round to
        // the closing "Coming soon" page, from which Next returns to the first level.
        for (var turn = 0; turn < 3; turn++)
            game.Tap("Normal/Previous");
        Assert.Equal(("Coming soon", false), Look("Normal"));
        game.Tap("Normal/Next");
        Assert.Equal(("Clover Fields", true), Look("Normal"));

        game.Tap("HardcoreTab");
        Assert.False(game.Shows("Levels/Normal"));
        // Even the first hardcore level is locked, since nothing has been beaten on the difficulty
        // below it.
        Assert.Equal(("Clover Fields", false), Look("Hardcore"));

        (string, bool Opens) Look(string tab)
        {
            // Taps the card itself, which opens the popup only for an unlocked level, and checks
            // that the play button agrees. An opened popup is closed again so that the next tap
            // reaches the carousel.
            game.Tap($"{tab}/Level");
            var opens = game.Shows("LevelStart");
            Assert.Equal(opens, game.Shows($"{tab}/Play"));
            if (opens)
                game.Tap("LevelStart/Close");
            return (game.TextOf($"{tab}/Name"), opens);
        }
    }

    [Theory]
    [InlineData(16)]
    [InlineData(999)]
    public void Past_the_last_level_there_is_nothing_to_start(int unlocked)
    {
        // There are 15 levels, so 16 is what a finished game holds and 999 a value far out of
        // range. Both must open on "Coming soon", with level 15 one step back.
        using var game = TestGame.AtHome(record => record.unlockedLevels = unlocked);
        game.Tap("Normal/Level");
        Assert.Equal(("Coming soon", false), (game.TextOf("Normal/Name"), game.Shows("LevelStart")));

        game.Tap("Normal/Previous");
        game.StartRun();
        Assert.Equal("Level 15", GameData.currentLevel!.sceneName);
    }

    [Fact]
    public void Levels_that_share_the_generic_name_are_told_apart_by_number()
    {
        using var game = TestGame.AtHome(record => record.unlockedLevels = 6);
        // Index 6 is the seventh level, because the list counts from zero. Giving it the generic
        // text makes the number the only thing that tells it apart.
        GameContent.Current.Levels(LevelType.Normal)[6].levelName = Texts.TextId.LevelName;
        game.Tap("Normal/Next");
        Assert.Equal("Level 7", game.TextOf("Normal/Name"));
    }

    [Fact]
    public void The_start_popup_lists_the_met_challenges_first_once_the_level_has_been_won()
    {
        using var game = TestGame.AtHome(record =>
        {
            record.unlockedLevels = 2;
            // The key is the level number, so this is the first level with one challenge met,
            // while the second is unlocked but not yet won.
            record.completedChallenges[1] = [BeatInMin];
        });
        game.Tap("Normal/Play");
        Assert.Equal((true, false), (game.Shows("LevelStart/FirstTime"), game.Shows("LevelStart/Challenges")));
        game.Tap("LevelStart/Close");

        // Stepping back to the won level shows one lit star of three, and its popup replaces the
        // first-time text with the challenges, the met one on top.
        game.Tap("Normal/Previous");
        Assert.Equal([true, false, false], game.Find("Normal/Stars").Children.Select(IsLit));
        game.Tap("Normal/Play");
        Assert.False(game.Shows("LevelStart/FirstTime"));
        Assert.Equal(
            [("Win within 7 minutes", true), ("Cast no spells", false), ("Stop raising the unit cap past 15", false)],
            game.FindAll("LevelStart/Challenge")
                .Select(line => (line.GetInChildren<Label>()!.Text, IsLit(line.Child("Star")!))));

        // A star counts as lit by the sprite it shows, so this works for the carousel and for the
        // popup's lines alike.
        static bool IsLit(SceneObject star) => star.Require<Image>().Sprite == Art.Get("icons/Star");
    }

    [Fact]
    public void The_shared_popup_starts_the_level_of_the_tab_that_opened_it_and_that_tab_is_remembered()
    {
        // The two tabs stand at different levels, 5 and 3, so a popup that kept the level of the
        // tab opened first would start the wrong one.
        using var game = TestGame.AtHome(record =>
            (record.unlockedLevels, record.unlockedDifficultLevels, record.beatDifficultLevels) = (5, 3, 2));
        game.Tap("Normal/Play");
        game.Tap("LevelStart/Close");
        game.StartRun("Difficult");

        var preferences = game.App.Preferences;
        // The third level has index 2 in the content list but is stored as LevelIndex 3, and the
        // difficult tab is stored as 1.
        Assert.Same(GameContent.Current.Levels(LevelType.Difficult)[2], GameData.currentLevel);
        Assert.Equal((1, 3, "Level 3"),
            (preferences.GetInt("LevelType"), preferences.GetInt("LevelIndex"), preferences.GetString("LevelScene")));

        game.Restart();
        Assert.Equal((true, false), (game.Shows("Levels/Difficult"), game.Shows("Levels/Normal")));
    }

    [Fact]
    public void An_endless_run_has_every_owned_hero_but_no_perks_or_power_until_it_is_left()
    {
        using var game = TestGame.AtHome(record =>
        {
            // One owned hero, one perk level and two power steps are set, so that a difference in
            // gold or health shows whether the bonuses are in force.
            record.unlockedUnits.Add(UnitName.Monk);
            (record.perks[Perk.StartGold], record.powerLevel) = (1, 2);
        });
        var atHome = Strength();
        game.StartRun("Endless");
        var inRun = Strength();
        // Starting gold comes from the perk and drops to 0 in the run, while the knight's health
        // falls back below its value at home.
        Assert.True(inRun.Gold == 0 && atHome.Gold > 0 && inRun.Health < atHome.Health);
        Assert.Contains("Monk", UnitManager.Instance.GetSelectedUnitNames());

        Lose("Retry", SceneNames.FirstBuy);
        // A retry reloads the scene within the same endless run, so the bonuses must stay off
        // until the way home puts them back.
        Assert.Equal(inRun, Strength());
        Lose("Home", SceneNames.Home);
        game.Step();
        Assert.Equal(atHome, Strength());
        Assert.True(game.Shows("Levels/Endless"));

        static (int Gold, int Health) Strength() =>
            (GameData.gold, UnitManager.Instance.GetUnitTier(UnitName.Knight, 0).unitData.maxHealth);

        // Ends the run by defeat and leaves by the given button. The revive offer comes before the
        // game-over buttons and has to be closed first.
        void Lose(string button, string scene)
        {
            game.SkipToWave(1);
            game.LoseBattle();
            game.Tap("Revive/Close");
            game.Tap($"GameOver/{button}");
            game.RunUntilScene(scene);
        }
    }

    [Fact]
    public void A_deck_too_short_for_the_first_pick_is_filled_and_saved()
    {
        using var game = TestGame.AtHome(record =>
        {
            // One hero and no spells cannot fill an offer of three cards. The run tops both decks
            // up to four and writes them to the save.
            record.selectedUnits = [UnitName.Knight];
            record.selectedSpells = [];
        });
        game.StartRun();

        Assert.Equal(3, game.AwaitOffer().Count);
        Assert.Equal((4, 4), (game.Saved.selectedUnits.Count, game.Saved.selectedSpells.Count));
    }

    [Fact]
    public void A_new_player_is_welcomed_once_by_a_button_whose_run_can_be_retried_cleanly()
    {
        using var game = TestGame.AtHome();
        game.Tap("Welcome/Start");
        game.RunUntilScene(SceneNames.FirstBuy);
        game.TakeCard();
        game.SkipToWave(1);
        // Proves that there are units on the field before the retry, as the zero after it would
        // otherwise mean nothing.
        Assert.NotEqual(0, UnitManager.Instance.CountUnits());

        game.LoseBattle();
        game.Tap("Revive/Close");
        game.Tap("GameOver/Retry");
        game.RunUntilScene(SceneNames.FirstBuy);
        Assert.Equal(0, UnitManager.Instance.CountUnits());

        // The restart loads what was saved, which shows that the welcome is remembered beyond the
        // session.
        game.Restart();
        Assert.False(game.Shows("Welcome"));
        Assert.True(game.CanTap("EndlessTab"));
    }

    [Fact]
    public void The_welcome_stands_in_for_the_level_tabs_until_it_is_closed()
    {
        // Without changes to the record this is a new player, for whom the welcome hides the tabs.
        using var game = TestGame.AtHome();
        Assert.Equal((true, false), (game.Shows("Welcome"), game.Shows("EndlessTab")));

        game.Tap("Welcome/Close");
        game.Tap("EndlessTab");
        Assert.True(game.Shows("Endless/Play"));
    }

    [Fact]
    public void The_card_is_its_own_size_after_a_run_left_with_a_mouse_that_rests_where_home_was()
    {
        using var game = TestGame.AtHome(record => record.unlockedLevels = 2);
        var card = game.FindAll("Levels/Normal/Level").Single();
        // Gives any swelling a second to play out, so the size is read at rest.
        game.Run(1);
        Assert.Equal(1, card.Swell);

        game.StartRun();
        game.TakeCard();
        game.TakeCard();
        game.RunUntilScene("Level 2");

        // A mouse stays where it clicked, unlike the driver's finger, which is lifted after every tap.
        Click("OpenPause");
        Click("Pause/Home");
        game.RunUntilScene(SceneNames.Home);
        card = game.FindAll("Levels/Normal/Level").Single();
        // The pointer must really lie over the card, or the size of 1 checked next would prove
        // nothing about a resting mouse.
        Assert.True(card.Rect!.WorldBox.Contains(game.App.Pointer.Position));
        game.Run(1);
        Assert.Equal(1, card.Swell);

        // A tiny move that stays on the card is enough to make it react, so hovering still works
        // after the return.
        game.App.Pointer.MoveTo(game.App.Pointer.Position + new Vector2(0.05f, 0));
        game.Run(1);
        Assert.True(card.Swell > 1.03f);

        void Click(string path)
        {
            // Waits until the target can be tapped, then presses and releases in separate frames
            // at its centre and leaves the pointer there.
            game.RunUntil(() => game.CanTap(path), what: path);
            var node = game.FindAll(path).First(game.CanTap);
            game.App.Pointer.MoveTo(node.Rect!.WorldBox.Center);
            game.App.Pointer.Press();
            game.Step();
            game.App.Pointer.Release();
            game.Step(2);
        }
    }
}
