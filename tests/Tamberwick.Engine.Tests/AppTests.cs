/*
 * Checks the App as a whole: the state that belongs to one app, the random generators, awaited
 * work, pauses and links. Statics such as Time, Rng and Saver.Instance answer for the app that is
 * current, and a test app becomes current when it is made or run. The order of those calls
 * therefore decides whose values a test reads.
 */
using Tamberwick.Engine.Scenes;
using Tamberwick.Engine.Storage;
using Tamberwick.Engine.Tests.Scenes;
using Tamberwick.Engine.Timing;

namespace Tamberwick.Engine.Tests;

public sealed class AppTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Two_apps_side_by_side_share_nothing_and_a_restart_leaves_nothing()
    {
        var mine = app.Add(new Saver());
        Time.Scale = 2;
        // From here the statics answer for the new app, so no Saver exists although the first app
        // has one.
        using var other = new TestApp();
        Assert.Null(Saver.Existing);
        var theirs = other.Add(new Saver());

        app.Run(1);
        // Running the first app made it current again, and one second at its scale of 2 counts as
        // two; the other app still has scale 1.
        Assert.Equal((mine, 2), (Saver.Instance, Math.Round(Time.Now, 3)));
        other.Run(1);
        Assert.Equal((theirs, 1), (Saver.Instance, Math.Round(Time.Now, 3)));

        app.Restart();
        Assert.True(mine.IsDestroyed);
        Assert.False(theirs.IsDestroyed);
        Assert.Equal((null, 0, 1), (Saver.Existing, Time.Now, Time.Scale));
    }

    [Fact]
    public void A_seed_gives_the_same_draws_however_many_effects_are_drawn()
    {
        Assert.Equal(Draws(seed: 7, effects: 0), Draws(seed: 7, effects: 3));
        Assert.NotEqual(Draws(seed: 7, effects: 0), Draws(seed: 8, effects: 0));
        // Both ends of the range can be drawn, and a negative seed is accepted.
        Assert.Equal([-1, 0, 1, 2], Draws(seed: -7, effects: 0).Distinct().Order());

        static int[] Draws(int seed, int effects)
        {
            using var app = new TestApp(seed);
            // The draws are all made here, before the app is disposed of.
            return [.. Enumerable.Range(0, 100).Select(_ => Draw())];

            int Draw()
            {
                // Uses up draws of the effects' generator before each draw of the game's; with a
                // length of 0 there is nothing to shuffle.
                Rng.Effects.Shuffled(new int[effects]);
                return Rng.Game.Between(-1, 2);
            }
        }
    }

    [Fact]
    public void Awaited_work_resumes_on_the_main_thread_before_the_frame_and_its_failure_is_logged()
    {
        var told = new List<string>();
        var answer = new TaskCompletionSource();
        var mainThread = Environment.CurrentManagedThreadId;
        app.Add(new Witness(told));
        // Ask runs up to its await inside App.Run, which ties the rest of it to this app.
        app.App.Run(() => app.App.Launch(Ask()));
        app.Step();
        told.Clear();

        var server = new Thread(answer.SetResult);
        server.Start();
        // Once the thread has ended the answer is in, yet the work only waits in the queue:
        // nothing has been told and one piece is pending.
        server.Join();
        Assert.Equal((0, 1), (told.Count, app.App.PendingWork));

        app.Step();
        // The resumed work comes first, ahead of the frame's own calls.
        Assert.Equal(["Resumed", "Witness.Frame", "Witness.LateFrame"], told);
        app.App.ResumeAwaitedWork();
        Assert.Equal(0, app.App.PendingWork);
        Assert.Contains("Refused", Assert.Single(app.TakeExceptions()));

        async Task Ask()
        {
            await answer.Task;
            told.Add(Environment.CurrentManagedThreadId == mainThread ? "Resumed" : "Resumed elsewhere");
            throw new InvalidOperationException("Refused");
        }
    }

    [Fact]
    public void A_pause_tells_running_listeners_and_writes_what_they_changed()
    {
        var saver = app.Add(new Saver());
        app.App.Pause();
        // The second pause must pass over a listener that is switched off, so the count stays at
        // 1.
        saver.Enabled = false;
        app.App.Pause();

        // A second app on the same settings reads what is stored while the first is still open, so
        // the pause itself must have written it.
        using var afterACrash = new App(app.App.Settings);
        Assert.Equal(1, afterACrash.Preferences.GetInt("Pauses"));
    }

    /// <summary>
    /// Being an absolute address is not enough: on Unix even /bin/sh parses as one, with the scheme
    /// file. Only http and https pass, in either case of letters.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("HTTP://example.org", true)]
    [InlineData("", false)]
    [InlineData("example.org", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void Only_web_links_are_opened(string address, bool opens)
    {
        app.App.OpenLink(address);
        Assert.Equal(opens ? [new Uri(address)] : [], app.OpenedLinks);
    }

    private sealed class Saver : Singleton<Saver>, IPauseListener
    {
        /// <summary>
        /// Only sets the value; writing it to storage is left to the pause.
        /// </summary>
        public void OnAppPaused() => Preferences.Current.SetInt("Pauses", Preferences.Current.GetInt("Pauses") + 1);
    }
}
