/*
 * Files items by position into 64 by 64 cells, so that searches touch few of them. Place and
 * Remove keep three things in step: the links in the spot, the chain head in cells and the
 * occupancy bit in rows. Both searches read the bits first and then follow the chains of the
 * occupied cells. Around yields whatever shares those cells, so callers must still test the exact
 * shape, while Nearest compares true distances.
 */
namespace Tamberwick.Engine.Physics;

/// <summary>A thing's place in a <see cref="SpatialGrid{T}"/>. The spots of one cell form a chain.</summary>
internal sealed class Spot<T>(T item, long order)
{
    public T Item => item;

    /// <summary>Settles ties: the lower one wins.</summary>
    public long Order => order;

    public Vector3 Position { get; set; }
    public int? Cell { get; set; }
    public Spot<T>? Previous { get; set; }
    public Spot<T>? Next { get; set; }
}

/// <summary>Points sorted into cells of one world unit. What lies beyond the grid shares its rim cells.</summary>
internal sealed class SpatialGrid<T>
    where T : class
{
    private const int Side = 64;

    // Keeps rounding from ever ruling out a cell that holds the answer.
    private const float Slack = 0.01f;

    private readonly Spot<T>?[] cells = new Spot<T>?[Side * Side];

    // A bit for each cell that holds anything, so that searches leap over empty ground.
    private readonly ulong[] rows = new ulong[Side];

    public void Place(Spot<T> spot, Vector3 position)
    {
        // Stored even when the cell stays the same, because Nearest measures from it.
        spot.Position = position;
        var cell = Line(position.Y) * Side + Line(position.X);
        if (cell == spot.Cell)
            return;

        // Also clears Previous, which the head of a chain must not have: Remove takes a spot
        // without one for the head.
        Remove(spot);
        (spot.Cell, spot.Next) = (cell, cells[cell]);
        spot.Next?.Previous = spot;
        cells[cell] = spot;
        rows[cell / Side] |= 1UL << (cell % Side);
    }

    public void Remove(Spot<T> spot)
    {
        if (spot.Cell is not { } cell)
            return;

        spot.Next?.Previous = spot.Previous;
        if (spot.Previous is not null)
            spot.Previous.Next = spot.Next;
        else if ((cells[cell] = spot.Next) is null)
            rows[cell / Side] &= ~(1UL << (cell % Side));
        (spot.Cell, spot.Previous, spot.Next) = (null, null, null);
    }

    /// <summary>Everything in the cells that an area touches. Nothing may be placed or removed meanwhile.</summary>
    public Nearby Around(Box area) => new(this, area);

    public T? Nearest(Vector3 from, Func<T, bool> accepts)
    {
        var search = new NearestSearch(this, from, accepts);
        var home = Line(from.Y);
        // Rows are tried upwards, then downwards, each with the gap to its near edge. From y =
        // 2.3, row 35 is 0.7 away and row 33 is 0.3. The gap only grows, so the first refusal ends
        // that direction.
        for (var row = home; row < Side && search.TryRow(row, row == home ? 0 : Start(row) - from.Y); row++) { }
        for (var row = home - 1; row >= 0 && search.TryRow(row, from.Y - Start(row + 1)); row--) { }
        return search.Best?.Item;
    }

    /// <summary>
    /// Cell 32 starts at 0: -1.5 gives 30, whose Start is -2, and 40 gives 72, clamped to 63.
    /// </summary>
    private static int Line(float coordinate) => Math.Clamp((int)(coordinate + Side / 2), 0, Side - 1);

    private static float Start(int line) => line - Side / 2;

    public struct Nearby(SpatialGrid<T> grid, Box area)
    {
        /// <summary>
        /// Sets the bits from the first column to the last: x from -1.5 to 1.2 gives bits 30 to 33.
        /// </summary>
        private readonly ulong columns =
            (ulong.MaxValue << Line(area.Min.X)) & (ulong.MaxValue >> (Side - 1 - Line(area.Max.X)));
        private readonly int lastRow = Line(area.Max.Y);
        /// <summary>
        /// One row early, since MoveNext steps on before it reads.
        /// </summary>
        private int row = Line(area.Min.Y) - 1;
        private ulong cellsLeft;
        private Spot<T>? spot;

        public readonly T Current => spot!.Item;

        public readonly Nearby GetEnumerator() => this;

        public bool MoveNext()
        {
            if ((spot = spot?.Next) is not null)
                return true;

            while (cellsLeft == 0)
            {
                if (++row > lastRow)
                    return false;
                cellsLeft = grid.rows[row] & columns;
            }

            spot = grid.cells[row * Side + BitOperations.TrailingZeroCount(cellsLeft)];
            // Clears the lowest set bit, the cell just taken: 1100 becomes 1000.
            cellsLeft &= cellsLeft - 1;
            return true;
        }
    }

    /// <summary>Works outwards from a point, and gives up a direction once it cannot beat the best find.</summary>
    private struct NearestSearch(SpatialGrid<T> grid, Vector3 from, Func<T, bool> accepts)
    {
        private readonly int home = Line(from.X);
        private float bestSquared = float.PositiveInfinity;

        public Spot<T>? Best { get; private set; }

        public bool TryRow(int row, float rise)
        {
            if (IsBeyondBest(0, rise))
                return false;

            // The home column belongs to the right half, which runs from the lowest bit up; the
            // left half runs from the highest down. Both thus go outwards, and a break skips only
            // farther columns.
            var right = grid.rows[row] & (ulong.MaxValue << home);
            var left = grid.rows[row] & ~right;
            for (; right != 0; right &= right - 1)
            {
                var column = BitOperations.TrailingZeroCount(right);
                if (IsBeyondBest(column == home ? 0 : Start(column) - from.X, rise))
                    break;
                TryCell(row, column);
            }

            for (; left != 0; left ^= 1UL << BitOperations.Log2(left))
            {
                var column = BitOperations.Log2(left);
                if (IsBeyondBest(from.X - Start(column + 1), rise))
                    break;
                TryCell(row, column);
            }

            return true;
        }

        /// <summary>
        /// Height is left out, so the bound never exceeds the true distance. Until something is
        /// accepted the best is infinite and nothing is ruled out.
        /// </summary>
        private readonly bool IsBeyondBest(float run, float rise) => run * run + rise * rise > bestSquared + Slack;

        private void TryCell(int row, int column)
        {
            for (var spot = grid.cells[row * Side + column]; spot is not null; spot = spot.Next)
            {
                var squared = Vector3.DistanceSquared(from, spot.Position);
                var isBetter = squared < bestSquared || (squared == bestSquared && spot.Order < Best?.Order);
                // The filter is asked last, only about items that would win, and a refused one
                // does not narrow the search.
                if (isBetter && accepts(spot.Item))
                    (Best, bestSquared) = (spot, squared);
            }
        }
    }
}
