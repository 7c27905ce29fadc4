namespace Tamberwick.Game.Battle.Roster;

/// <summary>Where the bodies of a group stand around its cell.</summary>
public static class Formation
{
    public const int MaxBodies = 4;

    private const float HalfSpacing = 0.4f;

    // Bodies stand on their feet, so they look centred a little below the cell's middle.
    private static readonly Vector2 drop = new(0, 0.2f);

    private static readonly Vector2[][] places =
    [
        [new(0, 0)],
        [new(0, 1), new(0, -1)],
        [new(1, 1), new(1, -1), new(-1, 0)],
        [new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)],
    ];

    /// <summary>The positions of one to four bodies; none for any other number.</summary>
    public static Vector3[] Around(Vector3 cell, int bodies) => bodies is >= 1 and <= MaxBodies
        ? Array.ConvertAll(places[bodies - 1], place => (cell.XY() + place * HalfSpacing - drop).WithZ())
        : [];
}
