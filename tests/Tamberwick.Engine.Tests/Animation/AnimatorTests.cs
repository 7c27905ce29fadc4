/*
 * Checks how Animator moves through a state machine or plays a single clip, by running a test app
 * for set times and reading the pose, the state and the finished flag.
 */
using Tamberwick.Engine.Animation;

namespace Tamberwick.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Go leads from Rest to Jump, and the end of the clip leads back. Speed scales only Jump.
    /// </summary>
    private static readonly StateMachine machine = new(
        new("Rest", new Transition("Jump", When: "Go")),
        new("Jump", new Transition("Rest", After: 1)) { SpeedParameter = "Speed" })
    {
        Parameters = ["Go", "Speed"],
    };

    /// <summary>
    /// The height grows from 0 to 100 over the one-second clip, so a pose tells how far it has
    /// played.
    /// </summary>
    private static readonly AnimationSet clips = new() { ["Jump"] = new Clip(1) { ["body"] = t => new(Y: 100 * t) } };

    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(true, "Rest")]
    [InlineData(false, "Jump")]
    public void A_clip_plays_out_at_its_speed_and_only_a_trigger_is_used_up(bool isTrigger, string afterwards)
    {
        var animator = app.Add(new Animator(machine, clips));
        animator.SetFloat("Speed", 2);
        if (isTrigger)
            animator.SetTrigger("Go");
        else
            animator.SetBool("Go", true);

        // One frame takes the transition; then 0.25 s at speed 2 is half the clip, a height of 50.
        app.Step();
        app.Run(0.25f);
        Assert.Equal(50, animator.PoseOf("body").Y, tolerance: 1);

        // In all 0.65 s at speed 2 passes the end. The trigger is spent, so the state stays Rest,
        // while the bool is still true and starts Jump again.
        app.Run(0.4f);
        Assert.Equal(afterwards, animator.State);
    }

    [Fact]
    public void Switched_off_it_holds_its_pose_and_only_a_clip_that_does_not_loop_finishes()
    {
        var (once, loop) = (app.Add(new Animator(clips["Jump"])), app.Add(new Animator(new Clip(1, loops: true))));
        app.Run(0.5f);
        once.Enabled = false;
        // Two seconds would finish the clip if time counted while it is switched off.
        app.Run(2);
        Assert.Equal(50, once.PoseOf("body").Y, tolerance: 1);
        Assert.False(once.HasFinished);

        once.Enabled = true;
        app.Run(2);
        Assert.Equal((true, 100, false), (once.HasFinished, once.PoseOf("body").Y, loop.HasFinished));
    }

    [Fact]
    public void Loops_run_out_of_step_without_touching_the_dice_of_the_game()
    {
        var animators = Enumerable.Range(0, 5).Select(_ => app.Add(new Animator(machine, clips))).ToList();
        app.Step();

        Assert.Distinct(animators.Select(animator => animator.NormalizedTime));
        // The game's generator still gives the first draw of seed 1, so the different starting
        // points were not drawn from it.
        Assert.Equal(new Rng(1).Value(), Rng.Game.Value());
    }
}
