/*
 * Checks the anniversary wheel, which sells spins for gems and gives out two heroes within a
 * limited time. AtWheel opens the popup with a chosen number of gems and heroes, the tests tap
 * Spin, and StopWheelAt sets the angle at which the wheel ends. The rest moves the clock around
 * the window's end and restarts the game, to see when the entry on the home screen shows. A
 * restart builds the screens again, so the popup has to be reopened and listened to afresh.
 */
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Tests.Content;
using static Tamberwick.Game.Battle.Audio.AudioDataSO;

namespace Tamberwick.Game.Tests.Progression.Wheels;

public class AnniversaryTests
{
    private const string Entry = "AnniversaryIcon/Entry", Spin = "Anniversary/Spin";

    /// <summary>
    /// The moment at which the window in the game's content closes; the start times of the clock
    /// tests are counted back from it.
    /// </summary>
    private static readonly DateTimeOffset end = new(2027, 3, 16, 17, 0, 0, TimeSpan.Zero);

    [Fact]
    public void A_spin_is_paid_and_saved_at_once_and_needs_the_whole_price()
    {
        // A spin costs 100, so 150 gems pay for one and leave 50. That is too little for another,
        // hence no marker and no spin after the stop.
        using var game = AtWheel(gems: 150);
        Assert.True(game.Shows($"{Entry}/Marker"));
        game.Tap(Spin);
        Assert.Equal(50, game.Saved.gems);
        Assert.False(game.Shows($"{Entry}/Marker") || game.CanTap("Anniversary/Close"));

        game.StopWheelAt(10);
        Assert.False(game.CanTap(Spin));
        game.Tap("Anniversary/Close");
    }

    [Fact]
    public void The_plain_sectors_lose()
    {
        using var game = AtWheel(gems: 700);
        var heard = game.ListenToWheel();
        // Sectors are 45 degrees wide, and the wheel settles on the middle, with the half degree
        // dropped. A stop on a border belongs to the lower sector: 90 settles at 67, and 0 counts
        // as 360 and settles at 337. The two middles not listed, 112 and 292, belong to the
        // heroes.
        foreach (var (angle, snap) in new[] { (1, 22), (90, 67), (136, 157), (200, 202), (270, 247), (0, 337) })
        {
            game.Tap(Spin);
            Assert.False(game.CanTap(Spin));
            game.StopWheelAt(angle);
            game.Run(0.5);
            Assert.Equal((snap, UISounds.WheelLose), (game.OpenWheel.Owner.Rotation, heard[^1].Sound));
            Assert.False(IsGolden(game.PaintUnderPointer()));
        }

        // Six spins at 100 take 700 gems down to 100, and the four units of a new record are still
        // the only ones.
        Assert.Equal((100, 4), (game.Saved.gems, game.Saved.unlockedUnits.Count));
    }

    [Theory]
    [InlineData(100, UnitName.King)]
    [InlineData(305, UnitName.Queen)]
    public void A_hero_is_won_where_it_is_drawn_and_only_once(float angle, UnitName hero)
    {
        using var game = AtWheel(gems: 200);
        var announced = new List<UnitName>();
        Channels.UnitUnlocked.OnUnitUnlockedEvent.Subscribe((_, e) => announced.Add(e.unitName));
        game.Tap(Spin);
        // Turns the wheel by hand to look at the picture and paint under the pointer before the
        // stop, since winning changes both.
        game.OpenWheel.Owner.Rotation = angle;
        Assert.Contains($"{hero}", game.PictureUnderPointer().Require<Image>().Sprite!.Name);
        Assert.True(IsGolden(game.PaintUnderPointer()));

        game.StopWheelAt(angle);
        Assert.Equal([hero], announced);
        Assert.Equal([hero], game.Saved.unlockedUnits.Skip(4));
        Assert.Contains($"{hero}", game.Find<Image>("HeroWon/Hero").Sprite!.Name);
        Assert.True(game.Shows("Navigation/Units/Marker"));

        game.Restart();
        game.Tap(Entry);
        // Listening starts only after the restart and the tap, because it attaches to the wheel in
        // the open popup.
        var heard = game.ListenToWheel();
        game.Tap(Spin);
        game.StopWheelAt(angle);
        // The hero's sector is spent now: the wheel is not moved to the sector's middle, and
        // neither a win nor a loss is heard.
        Assert.Equal(angle, game.OpenWheel.Owner.Rotation);
        Assert.DoesNotContain(heard, each => each.Sound != UISounds.WheelTick);
        Assert.False(IsGolden(game.PaintUnderPointer()) || game.Shows($"Axle/{hero}") || game.Shows("HeroWon"));
    }

    [Fact]
    public void The_second_hero_finishes_the_wheel_and_takes_the_entry_away()
    {
        // The Queen is owned from the start, and 100 is the King's sector, so this one win
        // completes the pair.
        using var game = AtWheel(gems: 500, UnitName.Queen);
        game.Tap(Spin);
        game.StopWheelAt(100);
        game.Tap("HeroWon/Okay");
        Assert.Equal((true, false, false), (game.Shows("Finished"), game.Shows(Spin), game.Shows("Axle")));

        game.Tap("Anniversary/Close");
        VisitAnotherMenu(game);
        Assert.False(game.Shows(Entry));
        game.Restart();
        Assert.False(game.Shows(Entry));
    }

    [Fact]
    public void The_countdown_runs_in_whole_hours_and_an_ended_window_never_opens_again()
    {
        // The 5.9 seconds show that fractions are cut off, and the 30 hours that the display does
        // not turn them into days. After the 30 hours pass, running 5 seconds leaves just under
        // one, and one more closes the window.
        using var game = TestGame.AtHome(new DriverOptions { StartTime = end.AddHours(-30).AddSeconds(-5.9) });
        game.Tap(Entry);
        Assert.Equal("30:00:05", game.TextOf($"{Entry}/Timer"));
        Assert.EndsWith(" 30:00:05", game.TextOf("Anniversary/Countdown"));

        game.Clock.Advance(TimeSpan.FromHours(30));
        game.Run(5);
        Assert.True(game.Shows(Entry));
        game.Run(1);
        Assert.False(game.Shows(Entry));

        // Back inside the window by the clock, but the closing has been remembered, so turning
        // back the time does not reopen it.
        game.Clock.AdjustTime(end.AddDays(-3));
        game.Restart();
        Assert.False(game.Shows(Entry));
    }

    [Fact]
    public void Before_the_window_the_entry_stays_hidden_also_when_the_side_icons_return()
    {
        using var game = TestGame.AtHome(new DriverOptions { StartTime = end.AddYears(-1) });
        Assert.False(game.Shows(Entry));
        VisitAnotherMenu(game);
        Assert.False(game.Shows(Entry));

        // Being early must not be remembered as being over: once the date falls in the window, a
        // restart shows the entry.
        game.Clock.SetUtcNow(end.AddDays(-1));
        game.Restart();
        Assert.True(game.Shows(Entry));
    }

    [Fact]
    public void An_unreadable_window_is_logged_and_stays_shut()
    {
        using var content = new ContentCopy();
        content.Change("wheels.json", "2027-03-16", "spring");
        using var game = TestGame.AtHome(new DriverOptions { Content = content.Folder });

        // The missing preference shows that a date that cannot be parsed is not stored as an ended
        // window.
        Assert.False(game.Shows(Entry) || game.App.Preferences.Has("TimeWindowDisabled"));
        Assert.Contains(game.Logged, entry => entry.Message.StartsWith("TimeWindowController: Error parsing"));
    }

    /// <summary>
    /// Tests red and green only; blue and alpha are ignored. For example, 0xFFFFD700 has red 255
    /// and green 215 and passes.
    /// </summary>
    private static bool IsGolden(uint argb) => (byte)(argb >> 16) > 240 && (byte)(argb >> 8) > 190;

    private static void VisitAnotherMenu(GameDriver game)
    {
        game.Tap("Navigation/Units");
        game.Tap("DeckMenu/Back");
        // Makes sure that the side icons are back, so that a missing entry afterwards means it was
        // held back and not that the home screen is still hidden.
        Assert.True(game.Shows("MissionsIcon"));
    }

    private static GameDriver AtWheel(int gems, params UnitName[] owned)
    {
        var game = TestGame.AtHome(record =>
        {
            record.gems = gems;
            record.unlockedUnits.AddRange(owned);
        });
        // With this many gems the chest tutorial may speak up.
        game.Find<Game.Home.Hub.UIManager>("HomeScreens").TutorialButtonOkay();
        game.Tap(Entry);
        return game;
    }
}
