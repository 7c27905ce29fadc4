/*
 * While enabled, listens to the log and rewrites the label with each message.
 */
namespace Tamberwick.Game.Online.Samples;

/// <summary>Shows the newest messages of the log, oldest first.</summary>
public sealed class LogToLabel : Component
{
    public required Label console;
    public int maxLines = 5;

    private readonly Queue<string> lines = new();

    protected override void OnEnabled() => Log.Written += Show;

    protected override void OnDisabled() => Log.Written -= Show;

    private void Show(LogEntry entry)
    {
        // Makes room before adding: with a limit of 5, the sixth message pushes out the first.
        if (lines.Count >= maxLines)
            lines.TryDequeue(out _);
        lines.Enqueue(entry.Message);
        console.Text = string.Join('\n', lines);
    }
}
