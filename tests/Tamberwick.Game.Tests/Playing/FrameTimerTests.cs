/*
 * Times one game through plain frames, a scene change and the first casts, and checks that the
 * timer books the latter two apart from the rest.
 */
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Tools.Measuring;

namespace Tamberwick.Game.Tests.Playing;

public sealed class FrameTimerTests
{
    [Fact]
    public void Scene_changes_and_each_spells_first_cast_are_told_apart_from_other_frames()
    {
        using var game = new GameDriver(new DriverOptions { Record = Records.Rich });
        var timer = new FrameTimer(game, window: null, framesPerSecond: 60);
        game.Run(1);
        // One second at 60 frames per second makes 60 frames, with nothing booked as special yet.
        Assert.Equal((60, 0, 0), (timer.Frames, timer.SceneChange.Milliseconds, timer.FirstSpell.Milliseconds));

        game.StartRun();
        Assert.Matches("^(Home|FirstBuy) to (Home|FirstBuy), [0-9]+ ms of it stepping, [0-9]+ ms compiling$", timer.SceneChange.During);
        Assert.True(timer.SceneChange.Milliseconds > 0);
        Assert.Equal(0, timer.FirstSpell.Milliseconds);

        FirstSpells.CastAll(game);
        // The spell's name ends at the first comma, so just that part is looked up among the
        // enum's names.
        Assert.Contains(timer.FirstSpell.During.Split(',')[0], Enum.GetNames<SpellName>());
        Assert.True(timer.FirstSpell.Milliseconds > 0);
    }
}
