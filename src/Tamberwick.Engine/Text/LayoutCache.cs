namespace Tamberwick.Engine.Text;

/// <summary>Keeps the layouts in use, and lets go of those that counters and timers leave behind.</summary>
internal sealed class LayoutCache(Func<string, TextStyle, Vector2, TextLayout> create)
{
    private const int GenerationSize = 1024;

    private readonly Lock gate = new();
    private Dictionary<(string, TextStyle, Vector2), TextLayout> recent = [], older = [];

    public TextLayout Get(string text, TextStyle style, Vector2 box)
    {
        var key = (text, style, box);
        lock (gate)
        {
            if (recent.TryGetValue(key, out var layout))
                return layout;

            layout = older.GetValueOrDefault(key) ?? create(text, style, box);
            if (recent.Count == GenerationSize)
            {
                // Dropped, not disposed: a label may still be drawing them.
                (recent, older) = (older, recent);
                recent.Clear();
            }

            return recent[key] = layout;
        }
    }
}
