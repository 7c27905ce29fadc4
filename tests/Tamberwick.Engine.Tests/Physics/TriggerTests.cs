/*
 * Checks which contacts a trigger reports, in what order and how often. The constructor sets up
 * one shot with the trigger and a Witness for each test; the tests then place posts, run time and
 * read what the Witness recorded.
 */
using Tamberwick.Engine.Physics;
using Tamberwick.Engine.Scenes;

namespace Tamberwick.Engine.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly CircleCollider trigger = new() { Radius = 0.1f, IsTrigger = true };
    private readonly Witness witness = new();

    public TriggerTests()
    {
        app.Add(new SceneObject("Shot").With(trigger).With(witness));
        // The shot spends a frame at the origin before any post exists, so a later move starts
        // from there.
        app.Step();
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void An_overlap_enters_once_stays_every_step_and_enters_again_after_a_break()
    {
        var post = Post("A", 0, 0);
        app.Run(1);
        Assert.Equal(["A"], witness.Entered);
        // About 50 stays in a second of 60 frames: they follow a fixed step, not the frame rate.
        Assert.InRange(witness.Stays, 49, 51);

        post.Active = false;
        app.Run(0.1f);
        post.Active = true;
        app.Run(0.1f);
        Assert.Equal(["A", "A"], witness.Entered);
    }

    [Fact]
    public void A_fast_trigger_meets_all_on_its_way_in_order_and_nothing_beside_it()
    {
        // Created before the nearer post, so that creation order cannot pass for order along the
        // way.
        Post("Far", 6, 6);
        Post("Near", 2, 2);
        Post("Beside", 5, 3);
        trigger.Position = new Vector3(8, 8, 0);
        app.Run(0.1f);

        Assert.Equal(["Near", "Far"], witness.Entered);
        Assert.Equal(0, witness.Stays);
        // The corner of the far box is at (5.5, 5.5). On the diagonal, a circle of radius 0.1
        // touches it with its centre 0.07 lower in x, at 5.43.
        Assert.Equal(5.43f, trigger.ContactPosition.X, tolerance: 0.03f);
    }

    [Fact]
    public void A_trigger_that_is_switched_off_by_one_contact_reports_no_other()
    {
        Post("A", 0, 0);
        Post("B", 0, 0);
        // Both posts overlap the shot in the same step, so B would be reported next if the trigger
        // stayed on.
        witness.OnEntry = () => trigger.Enabled = false;
        app.Run(0.1f);
        Assert.Equal(["A"], witness.Entered);
    }

    private SceneObject Post(string name, float x, float y) =>
        app.Add(new SceneObject(name).At(x, y).With(new BoxCollider()));

    private sealed class Witness : Component
    {
        public List<string> Entered { get; } = [];
        public int Stays { get; private set; }
        public Action? OnEntry { get; set; }

        protected override void OnTriggerEnter(Collider other)
        {
            Entered.Add(other.Owner.Name);
            OnEntry?.Invoke();
        }

        protected override void OnTriggerStay(Collider other) => Stays++;
    }
}
