/*
 * Plays the developers' battle scene through its debug panel and checks what the panel does to the
 * wave, the gold, the heroes and the outlines. Most tests start from Placed, which waits for the
 * hand and puts one card on the board, or from Fighting, which also starts the fight. They tap
 * controls by name, let the driver run until a screen can be used, and then read GameData or
 * search the stage. The first test starts an ordinary game instead, to show that none of this
 * reaches it.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Spells.Casts;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Battle.Waves;
using Tamberwick.Game.Content;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Preparation.Tools;
using Tamberwick.Game.Preparation.Upgrades;
using Tamberwick.Game.Scenes.Dev;

namespace Tamberwick.Game.Tests.Preparation.Tools;

public sealed class DebugPanelTests
{
    [Fact]
    public void A_players_game_has_no_developers_scene_panel_or_outline()
    {
        using var game = TestGame.AtHome();
        game.EnterLevel(2);

        // The scene names are built from the enum, so a DevScene added later is checked here
        // without a change to the test.
        Assert.DoesNotContain(Enum.GetValues<DevScene>(), scene => game.App.Stage.CanLoad($"Dev{scene}"));
        Assert.Empty(game.App.Stage.FindAll<DebugRunTime>());
        Assert.Empty(game.App.Stage.FindAll<Outline>());
    }

    [Fact]
    public void Skipping_leads_through_the_offers_and_shops_and_stops_at_the_last_wave()
    {
        using var game = Fighting();
        var runner = game.App.Stage.Find<WaveRunner>()!;

        game.Tap("Skip wave");
        Assert.Equal((1, false), (GameData.currentWaveNumber, runner.IsRunning));
        Assert.Equal("Next WAVE1", game.Logged[^1].Message);

        for (var wave = 1; wave < runner.waves.Length; wave++)
        {
            game.Tap("Debug");
            game.TakeCard();
            // A wave may be followed by a shop or lead straight to the placement, so the wait
            // accepts either screen and Continue is tapped only when the shop scene is the current
            // one.
            game.RunUntil(() => game.CanTap("ShopCanvas/Continue") || game.CanTap("Placement/Fight"));
            if (game.SceneName == SceneNames.Shop)
                game.Tap("ShopCanvas/Continue");
            game.RunUntil(() => game.CanTap("Placement/Fight"));
            game.Tap("Debug");
            game.Fight();
            game.Tap("Skip wave");
        }
        // The first skip leaves the counter at 1 and the loop skips once for each further wave.
        // With 5 waves that makes 5 skips, yet the counter ends at 4, because the skip of the last
        // wave does not move it on.
        Assert.Equal(runner.waves.Length - 1, GameData.currentWaveNumber);
    }

    [Fact]
    public void A_reset_returns_to_the_placement_with_the_panels_gold_and_choices()
    {
        using var game = Fighting();
        // A cap of 500 cannot be mistaken for the 100 expected below, so the later value must have
        // been set after this line.
        GameData.maxNumberOfUnits = 500;
        game.Tap("1000 gold");
        game.Tap("File/Less");

        game.Tap("Reset wave");
        game.RunUntil(() => game.CanTap("Placement/Fight"));

        Assert.Empty(game.App.Stage.Tagged(GlobalData.ENEMY_TAG));
        Assert.Equal((1000, 100), (GameData.gold, GameData.maxNumberOfUnits));
        Assert.Equal("EndlessCycle", game.TextOf("DebugPanel/File"));
    }

    /// <summary>
    /// The wave can be chosen during the placement or in a running fight. The two cases differ only
    /// in whether Fight comes after Play or before it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_chosen_wave_plays_alone_and_its_end_wins_the_level(bool beforeTheFight)
    {
        using var game = Placed();
        if (!beforeTheFight)
            game.Fight();
        var wave = GameContent.Current.Waves("Level1")[0];

        game.Tap("DebugPanel/Play");
        if (beforeTheFight)
            game.Fight();

        // Several bodies can share one prefab, so Distinct reduces them to one name each. The
        // comparison is ordered, so the bodies must also appear in the order in which the first
        // sub-wave lists its enemies.
        Assert.Equal(
            wave.subWaves[0].enemies.Select(enemy => enemy.enemyPrefab.Name),
            game.App.Stage.Tagged(GlobalData.ENEMY_TAG).Select(body => body.Name).Distinct());
        // Clearing the field ends the chosen wave. As no other wave follows, this wins the level,
        // which shows as currentLevel turning null.
        game.RemoveAll(GlobalData.ENEMY_TAG);
        game.RunUntil(() => GameData.currentLevel is null);
        game.Step();
        Assert.False(game.Shows("DebugPanel"));

        game.App.Stage.Load(SceneNames.Home);
        game.RunUntil(() => game.Shows("HomeScreens"));
    }

    [Fact]
    public void On_the_endless_level_playing_a_wave_only_jumps_to_wave_60()
    {
        using var game = Placed();
        game.EnterEndless();

        game.Tap("DebugPanel/Play");

        Assert.Equal(60, GameData.currentWaveNumber);
        // Single also proves that the endless spawner is still the one runner on the stage, so
        // Play has not added a second one beside it.
        Assert.IsType<WaveSpawnerEndless>(Assert.Single(game.App.Stage.FindAll<WaveRunner>()));
    }

    [Fact]
    public void An_upgrade_reaches_the_heroes_on_the_field_each_at_its_own_tier()
    {
        using var game = Placed();
        // PlaceHeroes counts tiers from 1 and GetUnitTier from 0, so the knight placed with tier 3
        // is compared with roster index 2 below.
        SceneObject[] knights =
            [game.PlaceHeroes(UnitName.Knight, -3, 2)[0], game.PlaceHeroes(UnitName.Knight, -3, -2, tier: 3)[0]];
        var before = knights.Select(Health).ToList();
        // The loop ends only when More reaches MeleeHealth, so that upgrade has to stay among the
        // panel's choices.
        while (game.Find<DebugRunTime>("DebugPanel").upgrade.upgrade != UnitUpgrade.MeleeHealth)
            game.Tap("Upgrade/More");

        game.Tap("Apply upgrade");

        var roster = new[] { 0, 2 }.Select(tier => UnitManager.Instance.GetUnitTier(UnitName.Knight, tier).unitData);
        Assert.Equal(roster.Select(data => (float)data.maxHealth), knights.Select(Health));
        Assert.All(knights.Zip(before), knight => Assert.True(Health(knight.First) > knight.Second));
        // The knight on the field holds a data object of its own, not the roster's. Raising the
        // roster alone would therefore leave it behind, which is why the health is read from the
        // bodies.
        Assert.DoesNotContain(knights[0].Require<UnitData>().unitData, roster);

        static float Health(SceneObject body) => body.Require<UnitHealthSystem>().GetMaxHealth();
    }

    [Fact]
    public void Every_spell_is_in_hand_and_the_outlines_follow_a_laser_and_a_showers_plan()
    {
        using var game = Fighting();
        Assert.Equal(Enum.GetValues<SpellName>().Length, game.SpellCards.Count);

        // The shower is kept in a variable because the laser is aimed after it has been dropped,
        // and both are compared at the end.
        var shower = game.AimSpell(SpellName.Meteor, 3, 0).Require<MeteorSpellCast>();
        game.DropSpell();
        game.AimSpell(SpellName.Laser, 0, -3);
        game.Step();

        var laser = game.App.Stage.Find<LaserSpellDebugging>()!;
        Assert.Equal(-3, laser.laserBeamSpell!.BandAt(laser.spellPosition).Center.Y, 0.001f);
        // Meteors and planned spots are paired by index, so their order matters as well as their
        // positions. The comparer allows a thousandth for float error.
        Assert.Equal(
            shower.Owner.Children.Select(meteor => meteor.Position.X), shower.meteorPositions.Select(spot => spot.X),
            (expected, actual) => Math.Abs(expected - actual) < 0.001f);
    }

    /// <summary>
    /// The hand is not filled as soon as the scene starts, so the driver runs until a card is there
    /// before placing it. The caller owns the driver and must dispose it.
    /// </summary>
    private static GameDriver Placed()
    {
        var game = new GameDriver(new DriverOptions { Dev = DevScene.Battle });
        game.RunUntil(() => game.HandCards.Count > 0);
        game.PlaceCard(-8, 0);
        return game;
    }

    private static GameDriver Fighting()
    {
        var game = Placed();
        game.Fight();
        return game;
    }
}
