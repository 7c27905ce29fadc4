/*
 * Checks the battle's display and its controls, from the speed button and the wave counters to the
 * pause menu and the damage chart. The tests open a game through TestGame, tap objects by name and
 * read back texts, fills and Time.Scale; the damage number is tried alone in an Arena. Time,
 * GameData and the managers are reached through statics, so a game has to be set up before any of
 * them is read.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Hud;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Home.Hub;

namespace Tamberwick.Game.Tests.Battle.Hud;

public sealed class HudTests
{
    [Fact]
    public void The_speed_steps_around_and_the_choice_outlasts_a_restart()
    {
        using var game = TestGame.InLevel(level: 2);
        // The round has three steps and starts at 1x. Five taps end on 2x, so that after the
        // restart a restored choice differs from the normal speed.
        foreach (var expected in new[] { ("1.5x", 1.5f), ("2x", 2), ("1x", 1), ("1.5x", 1.5f), ("2x", 2) })
        {
            game.Tap("Hud/Speed");
            Assert.Equal(expected, (game.TextOf("Hud/Speed"), Time.Scale));
        }

        game.Restart();
        game.EnterLevel(2);
        Assert.Equal((2, 0.04f), (Time.Scale, Time.FixedDelta));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_stored_speed_out_of_range_is_the_normal_one(int stored)
    {
        using var game = TestGame.AtHome();
        // With three speeds, -1 and 3 are the first values beyond either end.
        game.App.Preferences.SetInt(SpeedControl.SPEED_KEY, stored);
        game.EnterLevel(2);
        Assert.Equal("1x", game.TextOf("Hud/Speed"));
    }

    [Theory]
    [InlineData(4, 0.4f, false)]
    [InlineData(5, 0.5f, true)]
    public void The_wave_bar_fills_and_lights_its_marker_half_way(int wave, float fill, bool lit)
    {
        using var game = TestGame.InLevel(level: 2, wave);
        Assert.Equal($"{wave}/10", game.TextOf("Hud/Wave"));
        Assert.Equal(fill, game.Find<Image>("Waves/Fill").FillAmount);
        // The marker is lit from exactly half way: wave 5 of 10 counts, wave 4 does not.
        Assert.Equal(lit, game.Find<Image>("Waves/HalfWay").Color == Color.White);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_campaign_s_wave_counters_have_a_total(bool endless)
    {
        using var game = endless ? TestGame.InEndlessBattle(wave: 7) : TestGame.InLevel(level: 2, wave: 7);
        Assert.Equal(endless ? "7" : "7/10", game.TextOf("Hud/Wave"));

        game.EnterShop(gold: 0);
        Assert.Equal(("7", !endless), (game.TextOf("NextWave/Wave"), game.Shows("NextWave/Total")));
    }

    [Fact]
    public void A_damage_number_shows_for_half_a_second()
    {
        using var arena = new Arena();
        var label = new Label { Enabled = false };
        var number = new DamageNumber { damageText = label };
        arena.Game.App.Stage.Add(new SceneObject("Number").With(label).With(number));

        number.ShowDamageNumber(42);
        // The two runs look at 0.45 and 0.55 seconds, just before and just after the half second.
        arena.Run(0.45);
        Assert.Equal(("42", true), (label.Text, label.Enabled));
        arena.Run(0.1);
        Assert.False(label.Enabled);
    }

    [Fact]
    public void A_pause_stops_the_battle_and_resumes_at_the_chosen_speed()
    {
        using var game = TestGame.InBattle(level: 2);
        // A tap away from 1x makes a resume that merely restored normal speed show up.
        game.Tap("Hud/Speed");
        game.Tap("OpenPause");
        var paused = Time.Now;
        game.Run(1);
        Assert.Equal((paused, false), (Time.Now, game.CanTap("Hud/Speed")));

        game.Tap("Pause/Resume");
        Assert.Equal((1.5f, false), (Time.Scale, game.Shows("Pause")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_way_home_from_the_pause_discards_the_run(bool inBattle)
    {
        using var game = TestGame.InFirstAttempt(level: 2);
        // Keeping the old manager lets the end show that home was reached with a new one, not with
        // a roster that had been emptied.
        var roster = UnitManager.Instance;
        game.GiveCards(UnitName.Knight);
        game.EnterLevel(2, wave: 4);
        game.Run(1);
        game.PlaceCard(-4, 0);
        if (inBattle)
            game.Fight();

        game.Tap("OpenPause");
        game.Tap("Pause/Home");
        game.RunUntilScene(SceneNames.Home);
        Assert.NotSame(roster, UnitManager.Instance);
        Assert.Equal((1, 0, 0), (Time.Scale, GameData.currentWaveNumber, game.Saved.rubies));
    }

    [Theory]
    [InlineData(10, 4, "10.0", 1, 0.4f, true)]
    [InlineData(0.5f, 0, "0.5", 0.5f, 0, false)]
    public void The_chart_measures_each_group_against_the_best_or_one_a_second(
        float best, float other, string written, float bestFill, float otherFill, bool highlighted)
    {
        using var game = TestGame.InLevel(level: 2);
        Assert.False(game.Shows("Damage/Chart"));
        var knights = game.PlaceHeroes(UnitName.Knight, -3, 0);
        game.Step();
        // The better rate goes to the second knight, so the chart has to sort it into the first
        // bar.
        foreach (var (group, dps) in new[] { other, best }.Index())
        {
            var tracker = knights[group].Require<UnitStatTracker>();
            tracker.groupId = group;
            StatsManager.Instance.RegisterUnit(tracker);
            // Damage of twice the rate over the two seconds below gives the rate itself: 20
            // becomes 10 a second, 8 becomes 4.
            tracker.RecordDamageDealt(2 * dps);
        }

        game.Run(2);
        var chart = game.Find<DPSUIController>("Hud/Damage");
        Assert.True(game.Shows("Damage/Chart"));
        game.App.Run(chart.UpdateDPSDisplay);

        Assert.Equal(($"Knight 1 DPS: {written}", ""), (chart.dpsBars[0].label.Text, chart.dpsBars[2].label.Text));
        // Fills are shares of the best rate, or of 1 where the best is lower: 4 / 10 = 0.4, but
        // 0.5 / 1 = 0.5 instead of a full bar. The third bar has no group and stays empty.
        Assert.Equal([bestFill, otherFill, 0], chart.dpsBars.Select(bar => MathF.Round(bar.barFill.FillAmount, 2)));
        Assert.Equal([highlighted, false, false], chart.dpsBars.Select(bar => bar.barFill.Color != Color.White));
        Assert.Equal([true, true, false], chart.dpsBars.Select(bar => bar.Owner.Active));
    }
}
