/*
 * Checks searches by tag and type, poses across parents, and the transition between scenes.
 * Enemies supplies tagged objects in a known creation order, against which the searches are
 * compared after objects have moved or been switched off. The remaining tests work out poses by
 * hand or follow a transition at chosen moments.
 */
using Tamberwick.Engine.Graphics;
using Tamberwick.Engine.Scenes;
using Tamberwick.Engine.Timing;

namespace Tamberwick.Engine.Tests.Scenes;

public sealed class SceneTreeTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Searches_answer_in_creation_order_whatever_happened_since()
    {
        var units = Enemies(4);
        // Puts the oldest unit beneath the youngest, so tree order and creation order now differ.
        units[0].MoveTo(units[3]);
        units[1].Active = false;
        Assert.Equal([units[0], units[2], units[3]], app.Stage.Tagged("Enemy"));
        Assert.Equal(units, app.Stage.FindAll<Marker>().Select(marker => marker.Owner));

        // This hides unit 0 as well, now its child. Unit 1 is already off, which leaves unit 2 as
        // the first to be found.
        units[3].Active = false;
        Assert.Same(units[2], app.Stage.Find<Marker>()!.Owner);

        // The assignment runs from right to left, so unit 1 returns before units 3 and 0. The
        // answer must still be in creation order.
        units[3].Active = units[1].Active = true;
        Assert.Equal(units, app.Stage.Tagged("Enemy"));
    }

    [Fact]
    public void A_walk_meets_every_object_once_although_each_leaves_the_list()
    {
        var units = Enemies(5);
        var met = new List<SceneObject>();
        foreach (var unit in app.Stage.Tagged("Enemy"))
        {
            met.Add(unit);
            // Takes the unit out of the very list being walked, which must not make the walk skip
            // the next one.
            unit.Active = false;
        }

        Assert.Equal(units, met);
    }

    [Fact]
    public void Searching_and_stepping_allocate_nothing()
    {
        Enemies(50);
        // A first round gets one-time allocations out of the way, so the second shows the lasting
        // cost.
        Play();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Play()
        {
            app.Step(10);
            foreach (var unit in app.Stage.Tagged("Enemy"))
                unit.Position = app.Stage.Find<Marker>()!.Position;
        }
    }

    [Fact]
    public void A_child_follows_its_parents_pose_and_keeps_its_place_when_it_changes_parent()
    {
        var child = new SceneObject("Child").At(1, 0);
        app.Add(new SceneObject("Turned", child).At(5, 1).Rotated(90).Scaled(2));
        // (1, 0) doubled and turned by 90 degrees is (0, 2), and the parent's (5, 1) makes it (5,
        // 3).
        Assert.Equal(new Vector3(5, 3, 0), child.Position);

        child.MoveTo(app.Add(new SceneObject("Mirrored").At(1, 1).Scaled(-1, 1).Hidden()));
        Assert.Equal(new Vector3(5, 3, 0), child.Position);
        // Undoing the new parent: (5 - 1) / -1 = -4 and (3 - 1) / 1 = 2.
        Assert.Equal(new Vector3(-4, 2, 0), child.LocalPosition);
        Assert.False(child.IsActiveInScene);
    }

    [Fact]
    public void A_transition_takes_the_pointer_runs_while_paused_and_refuses_a_second_one()
    {
        var look = new TransitionSettings(Color.Black, Color.White, HalfDuration: 0.25f);
        app.Stage.Register(new Scene("Battle", () => []));
        app.Stage.Register(new Scene("Home", () => []));
        Time.Scale = 0;

        // An unregistered scene is refused with a message and does not block the next call. The
        // third call is refused because the second is under way, which makes two messages.
        SceneTransition.Start("Nowhere", look, delay: 0);
        SceneTransition.Start("Battle", look, delay: 0.1f);
        SceneTransition.Start("Home", look, delay: 0);
        // The scenes change at 0.1 + 0.25 = 0.35 seconds, so at 0.3 the old one is still there
        // while the pointer is already caught, even near the corner of the view. All is over at
        // 0.6, before the second check at 0.7.
        app.Run(0.3f);
        Assert.Equal("", app.Stage.SceneName);
        Assert.NotNull(app.App.Pointer.HitTest(Camera.View.Max * 0.99f));

        app.Run(0.4f);
        Assert.Equal("Battle", app.Stage.SceneName);
        Assert.Empty(app.Stage.Roots);
        Assert.Equal(2, app.Messages.Count);
    }

    private SceneObject[] Enemies(int count) =>
        [.. Enumerable.Range(0, count)
            .Select(_ => app.Add(new SceneObject("Orc") { Tag = "Enemy" }.With(new Marker())))];

    private sealed class Marker : Component
    {
        protected override void OnFrame() => Owner.Opacity /= 2;
    }
}
