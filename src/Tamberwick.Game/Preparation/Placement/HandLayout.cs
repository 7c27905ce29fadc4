using Tamberwick.Game.Preparation.Cards;

namespace Tamberwick.Game.Preparation.Placement;

/// <summary>Sends the stacks of the hand to places in its rectangle, in rows and as large as they fit.</summary>
public sealed class HandLayout : Component
{
    public required float largestScale;

    /// <summary>The room around each stack, at scale 1.</summary>
    public required Vector2 gap;

    /// <summary>What the cards rest on, if anything. It is put away while the hand holds nothing.</summary>
    public SceneObject? tray;

    public void Arrange()
    {
        var stacks = Owner.Children.Where(stack => !stack.Rect!.IgnoresLayout).ToList();
        tray?.Active = stacks.Count > 0;
        if (stacks.Count == 0)
            return;

        var pile = stacks.Select(stack => stack.Require<Card>())
            .Max(stack => (stack.Count - 1) * stack.cardBackgroundOffset);
        var cell = stacks[0].Rect!.Size + gap + Vector2.UnitY * pile;

        // Of the layouts that are equally large, the widest.
        var columns = Enumerable.Range(1, stacks.Count).Reverse().MaxBy(ScaleWith);
        var scale = ScaleWith(columns);
        foreach (var (index, stack) in stacks.Index())
        {
            var (row, column) = Math.DivRem(index, columns);
            var inRow = Math.Min(columns, stacks.Count - row * columns);
            var place = new Vector2(column - (inRow - 1) / 2f, (RowsWith(columns) - 1) / 2f - row) * cell;
            var glide = stack.Require<Glide>();
            (glide.goal, glide.scale) = ((place - Vector2.UnitY * pile / 2) * scale, scale);
        }

        int RowsWith(int columns) => (stacks.Count + columns - 1) / columns;

        float ScaleWith(int columns)
        {
            var fit = Owner.Rect!.Size / (cell * new Vector2(columns, RowsWith(columns)));
            return Math.Min(largestScale, Math.Min(fit.X, fit.Y));
        }
    }

    protected override void OnFrame() => Arrange();
}
