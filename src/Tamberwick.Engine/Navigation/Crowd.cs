using Tamberwick.Engine.Physics;

namespace Tamberwick.Engine.Navigation;

/// <summary>Moves all agents together, in steps of its own, so that neither frame rate nor game speed shows.</summary>
internal sealed class Crowd
{
    public const float StepSeconds = 0.02f;

    private readonly List<Walker> walkers = [];
    private readonly SpatialGrid<Walker> grid = new();
    private float unsimulated;

    public void Add(Walker walker) => walkers.Add(walker);

    public void Remove(Walker walker)
    {
        walkers.Remove(walker);
        grid.Remove(walker.Spot);
    }

    public void Advance(float seconds)
    {
        foreach (var walker in walkers)
            walker.FollowObject();
        for (unsimulated += seconds; unsimulated >= StepSeconds; unsimulated -= StepSeconds)
            Step(GridGraph.Existing);
        foreach (var walker in walkers)
            walker.MoveObject(unsimulated / StepSeconds);
    }

    // Everyone decides before anyone moves, so that no agent is favoured by its place in the list.
    private void Step(GridGraph? graph)
    {
        var largestRadius = 0f;
        for (var i = 0; i < walkers.Count; i++)
        {
            var walker = walkers[i];
            largestRadius = Math.Max(largestRadius, walker.Radius);
            grid.Place(walker.Spot, walker.Position.WithZ());
            walker.Plan(graph);
        }

        foreach (var walker in walkers)
            walker.Steer(grid, largestRadius, graph);
        foreach (var walker in walkers)
            walker.Move(graph);
    }
}
