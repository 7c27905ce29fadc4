/*
 * Checks tweens, sequences of tweens and the pop feedback by running a test app for set times and
 * reading the one node that they move. Most expected values follow from the share of the duration
 * that has passed, so a change to a duration or an ease changes the numbers below it.
 */
using Tamberwick.Engine.Animation;
using Tamberwick.Engine.Scenes;
using Tamberwick.Engine.Timing;

namespace Tamberwick.Engine.Tests.Animation;

public sealed class TweenTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly SceneObject node;

    public TweenTests() => node = app.Add(new SceneObject("Card"));

    /// <summary>
    /// Rounded because frame times do not add up exactly to the time asked for.
    /// </summary>
    private float X => MathF.Round(node.Position.X, 2);

    public void Dispose() => app.Dispose();

    [Fact]
    public void Every_ease_gets_from_start_to_goal_without_a_jump() => Assert.All(Enum.GetValues<Ease>(), ease =>
    {
        // An even ease moves 0.001 in each of these steps. The bound leaves room for steep parts,
        // and its negative side for eases that swing back.
        for (var i = 0; i < 1000; i++)
            Assert.InRange(ease.At((i + 1) / 1000f) - ease.At(i / 1000f), -0.02f, 0.02f);
    });

    [Fact]
    public void A_tween_eases_out_ends_on_its_goal_and_is_over_when_it_says_so_once()
    {
        var wasPlaying = new List<bool>();
        var tween = node.TweenWorldX(8, 1);
        // Records the flag from inside the callback, where the tween must already count as over;
        // the list also shows that the callback came once.
        tween.OnComplete(() => wasPlaying.Add(tween.IsPlaying));

        app.Run(0.5f);
        // Halfway through the default ease has covered three quarters of the way, 6 of 8.
        Assert.Equal(6, X);
        app.Run(1);
        Assert.Equal(8, node.Position.X);
        Assert.Equal([false], wasPlaying);
    }

    [Fact]
    public void A_pause_holds_all_but_unscaled_tweens_and_a_stop_leaves_the_value()
    {
        var slide = node.TweenWorldX(8, 1).Eased(Ease.Linear).OnComplete(() => Assert.Fail("It was stopped."));
        app.Run(0.25f);
        // Runs on real time, so its half second passes while the scale is 0; the slide waits at 2,
        // a quarter of its way.
        node.TweenOpacity(0, 0.5f).Unscaled();
        Time.Scale = 0;
        app.Run(1);
        Assert.Equal((2, 0), (X, node.Opacity));

        slide.Stop();
        Time.Scale = 1;
        app.Run(1);
        Assert.Equal(2, X);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 6)]
    public void A_repeating_tween_starts_over_or_turns_back(bool turnsBack, float expected)
    {
        var tween = node.TweenWorldX(8, 1).Eased(Ease.Linear);
        _ = turnsBack ? tween.BackAndForth() : tween.Looping();

        // Three full rounds and a quarter: starting over gives a quarter of 8, which is 2, while
        // the fourth leg of a tween that turns back comes down from 8 to 6.
        app.Run(3.25f);
        Assert.Equal(expected, X);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(144)]
    public void A_sequence_finishes_each_step_before_the_next_however_long_the_frames(int framesPerSecond)
    {
        var seen = new List<(float, float)>();
        // The first step lasts as long as its longer tween, 0.05 s, and the wait ends at 0.5 s.
        // The last tween starts from the 4 reached by then, so at 1 s it is halfway to 8, at 6. At
        // 10 frames a second the first step ends inside a frame, and the rest of that frame must
        // count towards the wait.
        node.Sequence()
            .Then(node.TweenWorldX(4, 0.03f))
            .Meanwhile(node.TweenTurn(90, 0.05f))
            .Call(() => seen.Add((X, node.Turn)))
            .Wait(0.45f)
            .Then(node.TweenWorldX(8, 1).Eased(Ease.Linear))
            .OnComplete(() => seen.Add((X, node.Turn)));

        app.Run(1, framesPerSecond);
        Assert.Equal(6, X);
        app.Run(1, framesPerSecond);
        Assert.Equal([(4, 90), (8, 90)], seen);
    }

    [Fact]
    public void A_sequence_holds_while_it_is_told_to_but_no_longer_than_it_may()
    {
        var (waiting, ends) = (true, new List<float>());
        // The first hold ends when waiting turns false, before its 0.5 s are up; the second is
        // never released and ends by its limit of 0.2 s.
        var sequence = node.Sequence().Then(node.TweenWorldX(2, 0.1f).Eased(Ease.Linear))
            .HoldWhile(() => waiting, 0.5f)
            .Then(node.TweenWorldX(4, 0.1f).Eased(Ease.Linear))
            .Call(() => ends.Add(X))
            .HoldWhile(() => true, 0.2f)
            .Call(() => ends.Add(X));

        app.Run(0.3f);
        Assert.Equal(2, X);
        waiting = false;
        // Half of the 0.1 s tween from 2 to 4, counted from the release.
        app.Run(0.05f);
        Assert.Equal(3, X);

        app.Run(0.1f);
        Assert.Equal([4], ends);
        app.Run(0.2f);
        Assert.Equal([4, 4], ends);
        Assert.False(sequence.IsPlaying);

        // A sequence may also begin with a hold. Nothing releases this one, so X stays at 4 until
        // 0.5 s have passed.
        waiting = true;
        node.Sequence().HoldWhile(() => waiting, 0.5f).Then(node.TweenWorldX(0, 0.1f));
        app.Run(0.45f);
        Assert.Equal(4, X);
        app.Run(0.2f);
        Assert.Equal(0, X);
    }

    [Fact]
    public void A_sequence_stopped_by_one_of_its_steps_goes_no_further()
    {
        var sequence = node.Sequence();
        // The tween takes no time, so it would move the node at once if the sequence went on after
        // the stop.
        sequence.Call(sequence.Stop).Then(node.TweenWorldX(8, 0)).OnComplete(() => Assert.Fail("It was stopped."));

        app.Run(1);
        Assert.Equal(0, X);
    }

    [Fact]
    public void Pops_in_quick_succession_leave_the_size_as_it_was()
    {
        node.Scaled(2).With(new Feedback(Feedback.Pop()), out var feedback);
        for (var i = 0; i < 5; i++)
        {
            feedback.Play();
            // Five frames are too few for a pop to end, so each Play comes in the middle of the
            // last one. Taking the swollen size as the size to return to would make the node grow.
            app.Step(5);
            Assert.True(node.Scale.X > 2);
        }

        app.Run(1);
        Assert.Equal(new Vector2(2), node.Scale);
    }
}
