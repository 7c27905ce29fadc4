using Microsoft.Extensions.Time.Testing;
using Tamberwick.Engine.Scenes;
using Tamberwick.Engine.Storage;

namespace Tamberwick.Engine.Tests;

/// <summary>An empty app on a stepped clock and a folder of its own. A logged exception fails the test.</summary>
public sealed class TestApp : IPlatform, IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tamberwick-");
    private readonly List<string> exceptions = [];

    public TestApp(int seed = 1) => App = new App(new AppSettings
    {
        DataFolder = folder.FullName,
        Content = new ContentFolder(Path.Combine(folder.FullName, "content")),
        Clock = new FakeTimeProvider(),
        Seed = seed,
        Platform = this,
        Log = entry => (entry.Level == LogLevel.Exception ? exceptions : Messages).Add(entry.Message),
    });

    public App App { get; private set; }
    public Stage Stage => App.Stage;
    public string DataFolder => folder.FullName;

    /// <summary>All that was logged, but for exceptions.</summary>
    public List<string> Messages { get; } = [];

    public List<Uri> OpenedLinks { get; } = [];
    public IReadOnlyList<string> PreferredLanguages { get; set; } = [];

    public SceneObject Add(SceneObject root) => Stage.Add(root);

    /// <summary>Brings a component to life on an object of its own.</summary>
    public T Add<T>(T component)
        where T : Component => Add(new SceneObject(typeof(T).Name).With(component)).Require<T>();

    public void Step(int frames = 1, float frameSeconds = FrameSeconds)
    {
        for (var frame = 0; frame < frames; frame++)
            App.Step(frameSeconds);
    }

    public void Run(float seconds, int framesPerSecond = 60) =>
        Step((int)MathF.Round(seconds * framesPerSecond), 1f / framesPerSecond);

    /// <summary>Quits, and starts a new app on the same folder.</summary>
    public void Restart()
    {
        App.Dispose();
        App = new App(App.Settings);
    }

    public void WriteContent(string path, string text)
    {
        var file = App.Settings.Content.FullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>Hands over the exceptions logged so far, which then no longer fail the test.</summary>
    public string[] TakeExceptions()
    {
        var taken = exceptions.ToArray();
        exceptions.Clear();
        return taken;
    }

    public void Dispose()
    {
        App.Dispose();
        folder.Delete(recursive: true);
        Assert.True(exceptions.Count == 0, string.Join('\n', exceptions));
    }

    void IPlatform.OpenLink(Uri link) => OpenedLinks.Add(link);

    void IPlatform.CopyToClipboard(string text) { }
}
