/*
 * Compares the queries of Space and the shape of a circle collider with answers worked out by
 * plain means. The randomised test keeps its own list of bodies, makes one change a round and at
 * once sets each query against a scan of that list, so an answer that lags behind a change fails.
 * The other tests cover queries inside queries, their allocations, and how offset and scale
 * combine.
 */
using Tamberwick.Engine.Physics;
using Tamberwick.Engine.Scenes;

namespace Tamberwick.Engine.Tests.Physics;

public sealed class SpaceTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    // Positions on a lattice make ties common, and the wide spread reaches beyond the grid's rim.
    [Theory]
    [InlineData(4)]
    [InlineData(50)]
    public void Queries_answer_as_a_plain_scan_does_right_after_any_change(int spread)
    {
        // The spread is also the seed, so a failing case repeats exactly.
        var rng = new Rng(spread);
        var group = app.Add(new SceneObject("Group"));
        List<SceneObject> all = [];
        // Halving whole numbers gives steps of 0.5, with x reaching from about -spread to spread.
        Vector3 Point() => new Vector3(rng.Between(-2 * spread, 2 * spread), rng.Between(-12, 12), 0) / 2;

        for (var round = 0; round < 1500; round++)
        {
            // Only additions happen until there are 40 bodies. After that one of eight changes is
            // drawn, and a destruction that leaves fewer than 40 is made good in the next round.
            switch (all.Count < 40 ? 0 : rng.Below(8))
            {
                case 0: all.Add(app.Add(Body(Point(), size: rng.Below(8) == 0 ? 5 : 1))); break;
                case 1: rng.Pick(all).Active ^= true; break;
                case 2: rng.Pick(all).Require<BoxCollider>().Enabled ^= true; break;
                case 3: rng.Pick(all).MoveTo(rng.Below(2) == 0 ? group : null); break;
                // Moves all bodies in the group without touching any of them directly, which the
                // queries must notice too.
                case 4: group.Position = Point(); break;
                case 5: rng.Pick(all).Scale = new Vector2(rng.Between(1, 3)); break;
                case 6: rng.Pick(all).Position = Point(); break;
                case 7:
                    rng.Pick(all).Destroy();
                    // Destruction takes effect at the end of a frame, so without this step the
                    // body would still be in the list and in the answers.
                    app.Step();
                    all.RemoveAll(body => body.IsDestroyed);
                    break;
            }

            var (from, radius) = (Point(), rng.Between(1, 8) / 2f);
            var colliders = all.Select(body => body.Require<BoxCollider>()).Where(collider => collider.IsRunning);
            var band = Box.Around(from.XY(), new Vector2(30, radius));

            // MinBy keeps the first of equals, so in a tie the body created first must win. A body
            // whose collider is switched off still counts here, unlike in the overlap queries,
            // which go by running colliders.
            Assert.Same(
                all.Where(body => body.Active && Accepts(body)).MinBy(body => (body.Position - from).LengthSquared()),
                Space.Nearest("Body", from, Accepts));
            // The sequences are compared in order, so hits must come in creation order. Touching
            // at exactly the radius counts as a hit.
            Assert.Equal(
                colliders.Where(collider => Vector2.Distance(BoxOf(collider).Clamp(from.XY()), from.XY()) <= radius),
                Space.OverlapCircle(from, radius));
            Assert.Equal(colliders.Where(collider => BoxOf(collider).Overlaps(band)), Space.OverlapBox(band));
        }

        static bool Accepts(SceneObject body) => body.Id % 3 != 0;

        static Box BoxOf(BoxCollider collider) =>
            Box.Around(collider.Position.XY(), collider.Size * collider.Owner.Scale);
    }

    [Fact]
    public void Queries_can_be_nested_and_allocate_nothing()
    {
        for (var x = 0; x < 20; x++)
            app.Add(Body(new Vector3(x * 3, 0, 0), size: 1));

        // Boxes 3 apart each find themselves and their neighbours, 2.5 away at the near edge: 18 ×
        // 3 + 2 × 2 = 58. This first call also gets one-time allocations out of the way before the
        // measurement.
        Assert.Equal(58, CountNeighbours());
        var before = GC.GetAllocatedBytesForCurrentThread();
        CountNeighbours();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        static int CountNeighbours()
        {
            var count = 0;
            foreach (var collider in Space.OverlapCircle(Vector3.Zero, 100))
            {
                foreach (var _ in Space.OverlapCircle(Space.Nearest("Body", collider.Position, _ => true)!.Position, 3))
                    count++;
            }

            return count;
        }
    }

    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(3.9f, 0, true)]
    [InlineData(3.9f, 0.9f, false)]
    [InlineData(1.5f, 0, false)]
    public void A_circle_follows_its_objects_offset_and_scale(float x, float y, bool isInside)
    {
        // The offset is scaled too: the centre lies at 1 + 1 × 2 = 3 and the radius is 0.5 × 2 =
        // 1. So (3.9, 0) is inside, while (3.9, 0.9) is about 1.27 away.
        var circle = new CircleCollider { Radius = 0.5f, Offset = new Vector2(1, 0) };
        app.Add(new SceneObject("Ball").At(1, 0).Scaled(2).With(circle));
        Assert.Equal(isInside, circle.Contains(new Vector2(x, y)));
    }

    private static SceneObject Body(Vector3 position, float size) =>
        new SceneObject("Body") { Tag = "Body" }.At(position).With(new BoxCollider { Size = new Vector2(size) });
}
