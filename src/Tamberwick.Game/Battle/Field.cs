namespace Tamberwick.Game.Battle;

/// <summary>The measures of the battlefield, which every level shares.</summary>
public static class Field
{
    public const int Columns = 65;
    public const int Rows = 15;
    public const int FirstWalkableRow = 3;
    public const int LastWalkableRow = 13;

    /// <summary>The world position of the path graph's first node.</summary>
    public static readonly Vector2 Origin = new(-32.5f, -9);

    /// <summary>The ground that units walk on. It reaches far beyond the view on both sides.</summary>
    public static Box Ground { get; } = new Box(
        Origin + new Vector2(0, FirstWalkableRow),
        Origin + new Vector2(Columns - 1, LastWalkableRow)).Grown(0.5f);
}
