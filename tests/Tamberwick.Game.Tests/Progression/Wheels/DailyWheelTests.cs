/*
 * Checks the daily wheel with its two free spins: one claimed once a day, and an extra one that
 * rests for ten minutes. AtWheel opens the popup, a test taps one of the spins, and the wheel is
 * either stopped at a chosen angle or left to run out. Prizes are read as differences in the save
 * and compared with what is drawn on the wheel. Waiting times are tested by moving the clock,
 * often with a restart to show that they are stored.
 */
using Tamberwick.Game.Progression.Wheels;
using static Tamberwick.Game.Battle.Audio.AudioDataSO;

namespace Tamberwick.Game.Tests.Progression.Wheels;

public class DailyWheelTests
{
    private const string Claim = "Daily/Spin", Extra = "Extra/Spin", Marker = "DailyWheelIcon/Marker";

    /// <summary>
    /// The angles probe the borders of the 45 degree sectors: 45 still belongs to the first, 45.1
    /// to the next. Whole turns and negative angles are reduced first, so 901 counts as 181 and
    /// settles at 202, and -80 counts as 280 and settles at 292.
    /// </summary>
    [Fact]
    public void Every_stop_pays_what_is_drawn_under_the_pointer()
    {
        (float Angle, int Snap, int Gems, int Rubies)[] stops =
        [
            (44.9f, 22, 25, 0), (45, 22, 25, 0), (45.1f, 67, 0, 200), (100, 112, 25, 0), (179, 157, 50, 0),
            (181 + 720, 202, 0, 50), (260, 247, 100, 0), (-80, 292, 0, 50), (316, 337, 0, 100), (0, 337, 0, 100),
        ];
        using var game = AtWheel();
        foreach (var (angle, snap, gems, rubies) in stops)
        {
            var before = game.Saved;
            // A day has to pass before each round, or the claim would still be waiting from the
            // round before.
            game.Clock.Advance(TimeSpan.FromDays(1));
            game.Tap(Claim);
            Assert.False(game.Shows("Reward/Card"));
            game.StopWheelAt(angle);
            game.Run(0.5);

            Assert.Equal((gems, rubies), (game.Saved.gems - before.gems, game.Saved.rubies - before.rubies));
            Assert.Equal(snap, game.OpenWheel.Owner.Rotation);
            // One of the two amounts is 0 in every row, so their sum is the number shown.
            Assert.Equal($"+{gems + rubies}", game.TextOf("Reward/Amount"));

            var drawn = game.PictureUnderPointer();
            Assert.Equal($"{gems + rubies}", drawn.Parent!.GetInChildren<Label>()!.Text);
            Assert.Contains(gems > 0 ? "Gem" : "Rub", drawn.Require<Image>().Sprite!.Name);
            Assert.Same(drawn.Require<Image>().Sprite, game.Find<Image>("Reward/Prize").Sprite);
        }
    }

    [Fact]
    public void The_paint_changes_where_the_prize_does_and_nowhere_else()
    {
        using var game = AtWheel();
        game.Run(0.5);
        // Samples lie 15 degrees apart from 7.5 on, three to a sector and none on a border. The
        // 25th comes round to 7.5 again, so the last pair also checks the border at 0. ToList
        // matters, because taking a sample turns the wheel.
        var samples = Enumerable.Range(0, 25).Select(step => (7.5f + step * 15) % 360).Select(angle =>
        {
            game.OpenWheel.Owner.Rotation = angle;
            return (Sector: PrizeWheel.GetCurrentSegment(angle), Paint: game.PaintUnderPointer());
        }).ToList();

        Assert.All(samples.Zip(samples.Skip(1)), pair => Assert.Equal(
            pair.First.Sector == pair.Second.Sector, WheelWatching.LookAlike(pair.First.Paint, pair.Second.Paint)));
    }

    [Fact]
    public void Left_to_itself_the_wheel_stops_on_each_sector_about_as_often()
    {
        using var game = AtWheel(new DriverOptions { FramesPerSecond = 10 });
        var wheel = (fortuneWheel)game.OpenWheel;
        var stops = new int[PrizeWheel.Sectors];
        for (var spin = 0; spin < 240; spin++)
        {
            // Every spin starts from the same angle, so a stop does not depend on the one before.
            // Rotate is called directly, which avoids the day of waiting between claims.
            wheel.Owner.Rotation = 22;
            wheel.Rotate();
            game.RunUntil(() => !wheel.IsSpinning, seconds: 7);
            stops[PrizeWheel.GetCurrentSegment(wheel.Owner.Rotation)]++;
        }

        // With eight sectors, 240 spins give 30 stops each on average; the wide range leaves room
        // for chance but catches a sector that is hardly ever or far too often hit.
        Assert.All(stops, count => Assert.InRange(count, 12, 48));
    }

    [Fact]
    public void A_spin_ticks_holds_the_popup_open_and_pays_once()
    {
        using var game = AtWheel();
        var heard = game.ListenToWheel();
        var outside = new Vector2(11.5f, -6);
        game.Tap(Claim);
        game.TapAt(outside);
        Assert.True(game.Shows("DailyWheel"));
        Assert.False(game.CanTap("DailyWheel/Close"));

        game.Run(12);
        // Exactly one sound other than a tick may be heard, and the next check wants it last, so
        // no tick follows the win.
        Assert.Equal(UISounds.WheelWon, Assert.Single(heard, each => each.Sound != UISounds.WheelTick).Sound);
        Assert.Equal(UISounds.WheelWon, heard[^1].Sound);
        Assert.InRange(heard.Count, 10, 30);
        // Ticks keep at least 0.2 seconds apart; the limit is set slightly lower to allow for
        // rounding.
        Assert.All(heard.Zip(heard.Skip(1)), pair => Assert.True(pair.Second.At - pair.First.At > 0.199));

        game.TapAt(GameDriver.CenterOf(game.Find("Axle")));
        Assert.True(game.CanTap("DailyWheel/Close"));
        game.TapAt(outside);
        game.Tap("DailyWheelIcon");
        Assert.False(game.Shows("Reward/Card"));
    }

    [Fact]
    public void The_next_spin_comes_a_day_after_the_claim_and_then_waits_for_the_player()
    {
        using var game = AtWheel();
        Assert.True(game.Shows(Marker));
        game.Tap(Claim);
        // The wait counts from the tap and not from the stop, and a moment has already passed, so
        // the caption is just under 24 hours.
        Assert.Equal("23h 59m 59s", game.TextOf(Claim));

        game.Clock.Advance(new TimeSpan(23, 58, 0));
        game.Restart();
        game.Tap("DailyWheelIcon");
        game.Run(0.5);
        Assert.Equal(("0h 1m 59s", false, false), (game.TextOf(Claim), game.CanTap(Claim), game.Shows(Marker)));

        game.Clock.Advance(TimeSpan.FromMinutes(2));
        // One frame is enough for the open popup to notice that the time has come.
        game.Step();
        Assert.Equal(("Claim your reward!", true), (game.TextOf(Claim), game.CanTap(Claim)));

        // An unused claim does not lapse, even after nine days.
        game.Clock.Advance(TimeSpan.FromDays(9));
        game.Restart();
        Assert.True(game.Shows(Marker));
    }

    [Theory]
    [InlineData(Claim, Extra)]
    [InlineData(Extra, Claim)]
    public void A_free_spin_is_not_used_up_while_the_other_still_turns_the_wheel(string first, string second)
    {
        using var game = AtWheel();
        game.Tap(first);
        // Pressed by position, because the button does not take taps while the wheel turns. The
        // press must have no effect, so that the second spin is still there after the stop.
        game.TapAt(GameDriver.CenterOf(game.Find(second)));
        Assert.False(game.CanTap(second));
        game.StopWheelAt(10);

        game.Tap(second);
        game.StopWheelAt(10);
        // Both stops at 10 degrees fall in the first sector and pay 25 gems each, and both spins
        // are now used up.
        Assert.Equal((50, false, false), (game.Saved.gems, game.CanTap(first), game.CanTap(second)));
    }

    [Fact]
    public void The_extra_spin_rests_for_ten_minutes_also_across_a_restart()
    {
        using var game = AtWheel();
        game.Tap(Extra);
        game.Clock.Advance(TimeSpan.FromMinutes(8));
        game.Restart();
        game.Tap("DailyWheelIcon");
        // About two minutes are left; the pattern allows up to 03:59, so it does not depend on the
        // exact time the restart takes.
        Assert.Matches(@"^0[0-3]:\d\d$", game.TextOf(Extra));

        game.Clock.Advance(TimeSpan.FromMinutes(3.1));
        game.Run(0.5);
        Assert.Equal(("Spin", true), (game.TextOf(Extra), game.CanTap(Extra)));
    }

    /// <summary>
    /// The clock starts on 1 February at 12:00, so 15:30 that day is three and a half hours off.
    /// Dates with slashes and a 24-hour time are read day first: 03/01 is 3 January and long due,
    /// whereas 1 March would still be counting down. Text that is no date also counts as due, so
    /// the player is not locked out.
    /// </summary>
    [Theory]
    [InlineData("2027-02-01T15:30:00.0000000Z", "3h 29m 59s")]
    [InlineData("2/1/2027 3:30:00 PM", "3h 29m 59s")]
    [InlineData("01/02/2027 15:30:00", "3h 29m 59s")]
    [InlineData("01.02.2027 15:30:00", "3h 29m 59s")]
    [InlineData("2027/02/01 15:30:00", "3h 29m 59s")]
    [InlineData("03/01/2027 15:30:00", "Claim your reward!")]
    [InlineData("tomorrow", "Claim your reward!")]
    public void The_stored_time_is_read_in_older_forms_and_an_unreadable_one_is_due(string stored, string caption)
    {
        using var game = TestGame.AtHome(new DriverOptions { StartTime = new(2027, 2, 1, 12, 0, 0, TimeSpan.Zero) });
        game.App.Preferences.SetString("NextClaimTime", stored);
        // The stored time is written while the game runs, so a restart is needed to have it read.
        game.Restart();
        game.Tap("DailyWheelIcon");

        Assert.Equal(caption, game.TextOf(Claim));
    }

    private static GameDriver AtWheel(DriverOptions? options = null)
    {
        var game = TestGame.AtHome(options);
        game.Tap("DailyWheelIcon");
        return game;
    }
}
