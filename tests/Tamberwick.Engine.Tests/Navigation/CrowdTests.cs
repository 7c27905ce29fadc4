/*
 * Steps agents through simulated time and checks where they stand: alone, around a wall, and in
 * crowds that may neither overlap nor jam. Agent puts each agent into the app and into the shared
 * list, and RunAndFindClosestPair and the crowd checks read that list, so an agent added any other
 * way would escape them. The tests that need open ground call Field first, then place agents, run,
 * and compare positions with AssertArrived or a range.
 */
using Tamberwick.Engine.Navigation;

namespace Tamberwick.Engine.Tests.Navigation;

public sealed class CrowdTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly List<PathAgent> agents = [];

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void An_agent_glides_at_its_speed_and_halts_just_inside_its_stop_distance(int framesPerSecond)
    {
        var agent = Agent(0, 0, to: new(10, 0), stopDistance: 2);
        // A second of run-up keeps the start out of the measurement. At speed 2 the 20 measured
        // frames end by about x = 3.3 even at 30 frames a second, well short of the stop at 8.
        app.Run(1, framesPerSecond);
        for (var frame = 0; frame < 20; frame++)
        {
            var before = agent.Position.X;
            app.Step(1, 1f / framesPerSecond);
            Assert.Equal(2, (agent.Position.X - before) * framesPerSecond, tolerance: 0.01f);
        }

        app.Run(5, framesPerSecond);
        // The stop distance of 2 before x = 10 puts the edge at 8, so the agent must halt 0.05 to
        // 0.2 inside it at each frame rate.
        Assert.InRange(agent.Position.X, 8.05f, 8.2f);
    }

    [Fact]
    public void An_agent_finds_the_gap_in_a_wall_and_cannot_be_thrown_off_the_graph()
    {
        // Column 5 is a wall but for row 7, so the way from (1, 1) to (9, 1) is about 14.4 units
        // instead of 8. The 600 frames give ten seconds, enough for 20 units at speed 2.
        var graph = app.Add(new GridGraph(11, 9, Vector2.Zero, (column, row) => column != 5 || row == 7));
        var agent = Agent(1, 1, to: new(9, 1));
        for (var frame = 0; frame < 600; frame++)
        {
            app.Step();
            Assert.True(graph.Nearest(agent.Position).Walkable);
        }

        AssertArrived(agent);

        // Stopped, the agent cannot walk back by itself. What brings it from y = -4 to -0.5, half
        // a cell below the centres of the bottom row, is being kept inside the graph.
        agent.IsStopped = true;
        agent.Position = new Vector3(9, -4, 0);
        app.Run(0.1f);
        Assert.Equal(-0.5f, agent.Position.Y, tolerance: 0.01f);
    }

    [Fact]
    public void Two_blocks_that_meet_head_on_flow_through_each_other()
    {
        Field();
        foreach (var (x, y) in Block(columns: 4, rows: 7))
        {
            // The goals lie 2 apart in x and 1.5 in y, wider than the starting block, so that
            // everyone has room to stand at its own.
            Agent(x - 8, y, to: new(x * 2 + 5, y * 1.5f));
            Agent(8 - x, y, to: new(-5 - x * 2, y * 1.5f));
        }

        Assert.InRange(RunAndFindClosestPair(seconds: 20), 0.6f, 1);
        Assert.All(agents, AssertArrived);
    }

    [Fact]
    public void A_column_surrounds_its_target_and_those_in_reach_stand_still()
    {
        Field();
        var target = Agent(0, 0, to: null);
        foreach (var (x, y) in Block(columns: 8, rows: 3))
            Agent(x - 11, y, to: Vector2.Zero, stopDistance: 1.2f);

        Assert.InRange(RunAndFindClosestPair(seconds: 12), 0.6f, 1);
        var ring = agents.Where(agent => agent != target && agent.Position.Length() <= 1.2f).ToList();
        Assert.InRange(ring.Count, 7, 9);
        // The cast binds before the division, so whole degrees are divided: 45 gives 0 and 350
        // gives 3. Four different results mean that the ring has agents on all four sides.
        Assert.Equal(4, ring.DistinctBy(agent => (int)agent.Position.Angle() / 90).Count());

        var places = ring.ConvertAll(agent => agent.Position);
        app.Run(3);
        Assert.All(ring, (agent, i) => Assert.InRange(Vector3.Distance(agent.Position, places[i]), 0, 0.01f));
        Assert.Equal(Vector3.Zero, target.Position);
    }

    [Fact]
    public void A_closed_line_of_archers_lets_a_swordsman_through()
    {
        Field();
        // Fifteen archers 0.76 apart fill the height of the field, so there is no way round and
        // the swordsman can only pass between them.
        for (var y = -5.32f; y < 5.5f; y += 0.76f)
            Agent(0, y, to: null, stopDistance: 6);
        var swordsman = Agent(-3, 0, to: new(6, 0), stopDistance: 1);

        app.Run(6);
        AssertArrived(swordsman);
        // The swordsman was added last, so skipping one leaves just the archers.
        Assert.All(agents.SkipLast(1), archer => Assert.InRange(archer.Position.X, -0.5f, 0.5f));
    }

    /// <summary>
    /// A mask with all bits set must push the agents apart, though on one point there is no
    /// direction between them to push along. An empty mask must leave them exactly where they are.
    /// </summary>
    [Theory]
    [InlineData(~0, 0.7f, 1)]
    [InlineData(0, 0, 0)]
    public void Agents_on_one_point_part_unless_they_ignore_each_other(int collidesWith, float least, float most)
    {
        for (var i = 0; i < 8; i++)
            Agent(0, 0, to: null).CollidesWith = collidesWith;
        app.Run(2);
        Assert.InRange(RunAndFindClosestPair(seconds: 0.1f), least, most);
    }

    /// <summary>
    /// Goes column by column, with x counting up from 0 and y centred on 0: seven rows give -3 to
    /// 3.
    /// </summary>
    private static IEnumerable<(float X, float Y)> Block(int columns, int rows) =>
        Enumerable.Range(0, columns * rows).Select(i => ((float)(i / rows), i % rows - (rows - 1) / 2f));

    private static void AssertArrived(PathAgent agent) =>
        Assert.InRange(Vector3.Distance(agent.Position, agent.Destination!.Value), 0, agent.StopDistance + 0.01f);

    private void Field() => app.Add(new GridGraph(41, 11, new Vector2(-20, -5), (_, _) => true));

    private PathAgent Agent(float x, float y, Vector2? to, float stopDistance = 0.3f)
    {
        var agent = app.Add(new PathAgent { MaxSpeed = 2, StopDistance = stopDistance, StaysInsideGraph = true });
        (agent.Position, agent.Destination) = (new Vector3(x, y, 0), to?.WithZ());
        agents.Add(agent);
        return agent;
    }

    private float RunAndFindClosestPair(float seconds)
    {
        var closest = float.MaxValue;
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            app.Step();
            // Needs at least two agents, because Min throws on an empty sequence. Measuring after
            // each frame also catches a squeeze that has dissolved by the end.
            var gaps = from a in agents from b in agents where a != b select Vector3.Distance(a.Position, b.Position);
            closest = Math.Min(closest, gaps.Min());
        }

        return closest;
    }
}
