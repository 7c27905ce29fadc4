namespace Tamberwick.Tools.Driving;

// Finding what is on the screen. A path such as "Settings/Close" names an object and any of its ancestors, in order.
public sealed partial class GameDriver
{
    /// <summary>Every active object that matches a path.</summary>
    public IEnumerable<SceneObject> FindAll(string path)
    {
        var names = path.Split('/');
        var found = new List<SceneObject>();
        foreach (var root in App.Stage.Roots)
            Collect(root, names, found);
        return found;
    }

    public SceneObject Find(string path) =>
        FindAll(path).FirstOrDefault() ?? throw new GameFault($"\"{SceneName}\" has no active \"{path}\".");

    /// <summary>The first component of a type on or below the object at a path.</summary>
    public T Find<T>(string path)
        where T : class => Find(path).GetInChildren<T>() ?? throw new GameFault($"\"{path}\" has no {typeof(T).Name}.");

    /// <summary>Whether an object is active and has its middle in view.</summary>
    public bool Shows(string path) => FindAll(path).Any(node => Camera.View.Contains(CenterOf(node)));

    /// <summary>What the first running label on or below an object says, without tags.</summary>
    public string TextOf(string path) =>
        Find(path).GetAllInChildren<Label>().FirstOrDefault(label => label.IsRunning)?.Layout.PlainText
            ?? throw new GameFault($"\"{path}\" shows no text.");

    public static Vector2 CenterOf(SceneObject node) => node.Rect?.WorldBox.Center ?? node.Position.XY();

    private static void Collect(SceneObject node, ReadOnlySpan<string> names, List<SceneObject> found)
    {
        if (!node.Active)
            return;

        if (node.Name == names[0] && names.Length == 1)
            found.Add(node);
        else if (node.Name == names[0])
            names = names[1..];
        foreach (var child in node.Children)
            Collect(child, names, found);
    }
}
