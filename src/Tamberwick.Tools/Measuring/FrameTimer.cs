using System.Diagnostics;
using System.Runtime;
using Tamberwick.Desktop.Windowing;
using Tamberwick.Game.Battle.Spells.Casts;

namespace Tamberwick.Tools.Measuring;

/// <summary>Times each frame of a driven game, stepped and drawn in a window, and keeps the longest of each kind.</summary>
public sealed class FrameTimer
{
    // A spell's first frames load its looks, and its effect follows once it has been held for a while.
    private const double SecondsOfAFirstSpell = 4;

    private readonly GameWindow? window;
    private readonly HashSet<string> castsSeen = [];
    private int framesOfFirstSpell;
    private string? spellInHand;

    public FrameTimer(GameDriver game, GameWindow? window, int framesPerSecond)
    {
        this.window = window;
        game.Frame = (driven, step) => Time(driven, step, framesPerSecond);
    }

    /// <summary>The longest frame that loaded, covered or uncovered a scene, and the change that it was in.</summary>
    public Longest SceneChange { get; } = new();

    /// <summary>The longest frame during the first cast of any spell, and which spell it was.</summary>
    public Longest FirstSpell { get; } = new();

    public Longest Any { get; } = new();

    public int Frames { get; private set; }

    private void Time(GameDriver game, Action step, int framesPerSecond)
    {
        var (scene, covered) = (game.SceneName, SceneTransition.IsPlaying);
        var started = Stopwatch.GetTimestamp();
        var compiled = JitInfo.GetCompilationTime(currentThread: true);
        window?.DeliverEvents(game.App);
        step();
        var stepping = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        window?.Draw();
        var milliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        var compiling = (JitInfo.GetCompilationTime(currentThread: true) - compiled).TotalMilliseconds;
        Frames++;

        // Telling what the frame was comes after the timing, as it searches the stage. The tools run code compiled
        // as it is first met, where the published game has most of it compiled ahead, so that share is told apart.
        var split = $"{stepping:0} ms of it stepping, {compiling:0} ms compiling";
        Any.Offer(milliseconds, $"{game.SceneName}, {split}");
        if (covered || SceneTransition.IsPlaying || scene != game.SceneName)
            SceneChange.Offer(milliseconds, $"{scene} to {game.SceneName}, {split}");

        var newCast = game.App.Stage.FindAll<CastObject>().Select(cast => cast.Owner.Name).FirstOrDefault(castsSeen.Add);
        if (newCast is not null)
            (spellInHand, framesOfFirstSpell) = (newCast, (int)(SecondsOfAFirstSpell * framesPerSecond));
        if (framesOfFirstSpell-- > 0)
            FirstSpell.Offer(milliseconds, $"{spellInHand}, {split}");
    }

    public sealed class Longest
    {
        public double Milliseconds { get; private set; }
        public string During { get; private set; } = "";

        public void Offer(double milliseconds, string during)
        {
            if (milliseconds > Milliseconds)
                (Milliseconds, During) = (Math.Round(milliseconds, 1), during);
        }
    }
}
