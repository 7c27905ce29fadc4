using System.Collections.Concurrent;

namespace Tamberwick.Tools.Shots;

/// <summary>Collects the pictures of the tours, and what is wrong in them.</summary>
public sealed class Album(string folder, Language language)
{
    private int count;

    public int Count => count;
    public ConcurrentQueue<string> Faults { get; } = new();

    /// <summary>Starts a game in the album's language.</summary>
    public GameDriver Start(DriverOptions? options = null)
    {
        var game = new GameDriver(options ?? new DriverOptions());
        TextTables.Current.Language = language;
        return game;
    }

    /// <summary>Lets motion settle for a moment and takes a picture.</summary>
    public void Take(GameDriver game, string name, double settleSeconds = 0.6)
    {
        game.Run(settleSeconds);
        File.WriteAllBytes(Path.Combine(folder, $"{name}.png"), game.Photograph());
        Interlocked.Increment(ref count);

        foreach (var label in game.App.Stage.FindAll<Label>())
        {
            if (label is { IsRunning: true, Text.Length: > 0, Layout.Fits: false }
                && label.Owner.Rect!.WorldBox.Overlaps(Camera.View))
            {
                Faults.Enqueue($"{name}: \"{label.Text}\" does not fit {label.Owner.Path}");
            }
        }
    }
}
