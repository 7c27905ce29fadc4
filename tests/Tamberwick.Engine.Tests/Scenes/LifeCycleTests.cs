/*
 * Fixes the order in which objects and components are told of creation, frames, switching and
 * destruction. Witness components and the Manager singleton write their steps into the shared
 * list, and AssertTold compares the whole list and then empties it, so each check covers just what
 * happened since the last one. Actions hung on a Witness step let a test interfere in the middle
 * of a frame. Most effects are immediate, but starts, scene loads and the end of destroyed objects
 * wait for a step of the app.
 */
using Tamberwick.Engine.Animation;
using Tamberwick.Engine.Scenes;

namespace Tamberwick.Engine.Tests.Scenes;

public sealed class LifeCycleTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly List<string> told = [];

    public void Dispose() => app.Dispose();

    [Fact]
    public void Instantiating_creates_and_enables_the_finished_tree_and_start_waits_for_the_frame()
    {
        var childWasReady = false;
        var template = new Template("A", () =>
        {
            var root = Watched("A", out var witness).Holding(Watched("B", out _).As(out var child));
            // Runs in the first callback of the whole tree. The child must already be active and
            // moved to x = 3 along with its parent, although its own Created comes later.
            witness.On["Created"] = () => childWasReady = child.IsActiveInScene && child.Position.X == 3;
            return root;
        });

        // Building alone makes the objects but tells them nothing; only instantiating brings them
        // to life.
        template.Build();
        AssertTold("");
        template.Instantiate(new Vector3(3, 0, 0));
        AssertTold("A.Created A.Enabled B.Created B.Enabled");
        Assert.True(childWasReady);

        app.Step();
        AssertTold("A.Start B.Start A.Frame B.Frame A.LateFrame B.LateFrame");
    }

    [Fact]
    public void An_inactive_object_is_created_when_first_switched_on_and_starts_only_once()
    {
        var parent = app.Add(new SceneObject("Parent", Watched("A", out _)).Hidden());
        app.Step();
        AssertTold("");

        parent.Active = true;
        app.Step();
        AssertTold("A.Created A.Enabled A.Start A.Frame A.LateFrame");

        // Off and on again without a step between: both are told at once, and neither Created nor
        // Start comes a second time.
        parent.Active = false;
        parent.Active = true;
        app.Step();
        AssertTold("A.Disabled A.Enabled A.Frame A.LateFrame");
    }

    [Fact]
    public void A_component_switched_off_in_mid_frame_is_skipped_until_it_is_back()
    {
        app.Add(Watched("A", out var first));
        app.Add(Watched("B", out var second));
        app.Step();
        told.Clear();

        // A comes before B in the frame. In the first step B is off before its turn and misses
        // both passes; in the second it is back too late for Frame but in time for LateFrame.
        first.On["Frame"] = () => second.Enabled = !second.Enabled;
        app.Step();
        AssertTold("A.Frame B.Disabled A.LateFrame");
        app.Step();
        AssertTold("A.Frame B.Enabled A.LateFrame B.LateFrame");
    }

    [Fact]
    public void A_destroyed_object_lasts_until_the_end_of_the_frame_and_then_takes_its_work_along()
    {
        var root = app.Add(new SceneObject("Root", Watched("A", out var witness)) { Tag = "Enemy" });
        var beat = witness.Every(0.01f, () => { });
        var slide = witness.Owner.TweenWorldX(9, 5);
        witness.WhenDestroyed(() => told.Add("A.CleanedUp"));
        app.Step();
        told.Clear();

        // Destroying the parent, the child and the parent again must still tell each step just
        // once.
        witness.On["Frame"] = () => Array.ForEach([root, witness.Owner, root], node => node.Destroy());
        // Until the frame ends, a destroyed object can still be found by its tag.
        witness.On["LateFrame"] = () => Assert.Equal([root], app.Stage.Tagged("Enemy"));
        // The second frame shows that nothing more is told once the object is gone.
        app.Step(2);

        AssertTold("A.Frame A.LateFrame A.Disabled A.Destroyed A.CleanedUp");
        Assert.True(witness.IsDestroyed);
        Assert.False(beat.IsRunning || slide.IsPlaying);
        Assert.Empty(app.Stage.Tagged("Enemy"));
        Assert.Empty(app.Stage.FindAll<Witness>());
        Assert.Equal("Root/A", witness.Owner.Path);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_delayed_destruction_comes_also_to_an_object_that_is_switched_off(bool activeAtFirst)
    {
        var node = app.Add(new SceneObject("Arrow") { Active = activeAtFirst });
        node.Destroy(afterSeconds: 1);
        node.Active = false;

        // One second is 60 frames: after 59 the object must still be there, and the next one ends
        // it, although it is switched off all the while.
        app.Step(59);
        Assert.False(node.IsDestroyed);
        app.Step();
        Assert.True(node.IsDestroyed);
    }

    [Theory]
    [InlineData("Created")]
    [InlineData("Start")]
    [InlineData("Frame")]
    [InlineData("Destroyed")]
    public void An_exception_in_a_callback_is_logged_and_the_others_are_still_told(string step)
    {
        var root = new SceneObject("Root", Watched("A", out var faulty), Watched("B", out _));
        faulty.On[step] = () => throw new InvalidOperationException("Broken");
        // Destroyed before its first frame, the object still lives through that frame, so a single
        // step covers all four callbacks under test.
        app.Add(root).Destroy();
        app.Step();

        // Taking the exception out also keeps Dispose of the app from failing the test over it.
        Assert.Contains("Broken", Assert.Single(app.TakeExceptions()));
        Assert.Contains($"B.{step}", told);
    }

    [Fact]
    public void A_scene_load_clears_the_stage_then_creates_all_then_tells_the_listeners_then_starts()
    {
        app.Add(Watched("Old", out var old));
        // Adds an object while the old scene is being cleared. It must not leak into the new one,
        // which the list of roots below shows.
        old.On["Destroyed"] = () => app.Add(new SceneObject("Death effect"));
        app.Add(new SceneObject("Parent", new SceneObject("Music").As(out var music)));
        // Music must outlive its parent, and so ends up as a root itself.
        music.KeepAcrossScenes();
        app.Stage.Register(new Scene("Next", () => [Watched("A", out _), Watched("B", out _)]));
        app.Stage.SceneLoaded += scene => told.Add(scene.Name);
        told.Clear();

        app.Stage.Load("Next");
        AssertTold("");
        app.Step();

        AssertTold("Old.Disabled Old.Destroyed A.Created A.Enabled B.Created B.Enabled Next A.Start B.Start "
            + "A.Frame B.Frame A.LateFrame B.LateFrame");
        Assert.Equal(["Music", "A", "B"], app.Stage.Roots.Select(root => root.Name));
    }

    [Fact]
    public void The_first_singleton_wins_a_copy_is_told_nothing_and_the_slot_is_freed()
    {
        var first = app.Add(new Manager(told));
        // The whole object goes with the surplus singleton: its child is not even told Created,
        // and no "Copy.Destroyed" appears.
        var copy = app.Add(new SceneObject("Copy", Watched("Child", out _)).With(new Manager(told)));
        app.Step();

        AssertTold("Manager.Instance");
        Assert.True(copy.IsDestroyed);
        Assert.Same(first, Manager.Instance);

        first.Owner.Destroy();
        app.Step();
        AssertTold("Manager.Destroyed");
        Assert.Null(Manager.Existing);
        // With the slot free again, a new instance can take it.
        Assert.Same(app.Add(new Manager(told)), Manager.Instance);
    }

    private SceneObject Watched(string name, out Witness witness) =>
        new SceneObject(name).With(new Witness(told), out witness);

    private void AssertTold(string expected)
    {
        Assert.Equal(expected, string.Join(' ', told));
        told.Clear();
    }

    private sealed class Manager(List<string> told) : Singleton<Manager>
    {
        protected override void OnBecameInstance() => told.Add($"{Owner.Name}.Instance");

        protected override void OnDestroyed() => told.Add($"{Owner.Name}.Destroyed");
    }
}
