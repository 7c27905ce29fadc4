namespace Tamberwick.Engine.Scenes;

/// <summary>Holds the loaded scene and the persistent objects, and runs their life cycle.</summary>
public sealed partial class Stage
{
    private readonly Dictionary<string, Scene> scenes = [];
    private readonly List<SceneObject> doomed = [];

    // A stack shared by nested calls, so that walking a tree's components allocates nothing.
    private readonly List<Component> touched = [];
    private Scene? requested;
    private long lastId;

    /// <summary>Raised when a scene's components have been created and enabled, before any of them starts.</summary>
    public event Action<Scene>? SceneLoaded;

    public static Stage Current => App.Current.Stage;

    public string SceneName { get; private set; } = "";

    /// <summary>Whether the last frame began with loading a scene.</summary>
    public bool HasJustLoaded { get; private set; }

    /// <summary>How many scenes have been loaded so far.</summary>
    public int ScenesLoaded { get; private set; }

    public LiveList<SceneObject> Roots { get; } = [];

    public void Register(Scene scene) => scenes[scene.Name] = scene;

    public bool CanLoad(string sceneName) => scenes.ContainsKey(sceneName);

    /// <summary>Replaces the scene at the start of the next frame.</summary>
    public void Load(string sceneName) => requested = scenes.GetValueOrDefault(sceneName)
        ?? throw new ArgumentException($"There is no scene named \"{sceneName}\".", nameof(sceneName));

    /// <summary>Brings a newly built tree to life and returns it.</summary>
    public SceneObject Add(SceneObject root)
    {
        Roots.Add(root);
        Enter(root);
        return root;
    }

    internal void LoadRequestedScene()
    {
        HasJustLoaded = requested is not null;
        if (requested is not null)
            SwitchTo(requested);
    }

    internal void Clear() => RemoveRoots(_ => true);

    internal void Enter(SceneObject tree)
    {
        Enrol(tree);
        Refresh(tree);
    }

    internal void Enter(Component component)
    {
        Index(component);
        component.FollowOwner();
    }

    /// <summary>Switches a tree on or off as a whole, and only then tells its components.</summary>
    internal void Refresh(SceneObject tree)
    {
        var first = touched.Count;
        Propagate(tree, tree.Parent?.IsActiveInScene ?? true);
        TellTouched(first);
    }

    internal void RemoveAtFrameEnd(SceneObject tree)
    {
        tree.IsDoomed = true;
        doomed.Add(tree);
    }

    internal void RemoveDestroyed()
    {
        for (var i = 0; i < doomed.Count; i++)
            Remove(doomed[i]);
        doomed.Clear();
    }

    internal void Remove(SceneObject tree)
    {
        if (tree.IsDestroyed)
            return;

        var first = touched.Count;
        Propagate(tree, parentActive: false);
        TellTouched(first);

        tree.Detach();
        Strike(tree);
        for (var i = first; i < touched.Count; i++)
            touched[i].Release();
        touched.RemoveRange(first, touched.Count - first);
    }

    private void SwitchTo(Scene scene)
    {
        requested = null;
        ScenesLoaded++;
        RemoveRoots(root => !root.IsPersistent);
        App.Current.Preferences.Flush();
        SceneName = scene.Name;
        Log.Guard(() => Populate(scene));

        foreach (var listener in Delegate.EnumerateInvocationList(SceneLoaded))
            Log.Guard(() => listener(scene));
    }

    private void Populate(Scene scene)
    {
        var roots = scene.Build().ToList();
        foreach (var root in roots)
        {
            Roots.Add(root);
            Enrol(root);
        }

        var first = touched.Count;
        foreach (var root in roots)
            Propagate(root, parentActive: true);
        TellTouched(first);
    }

    private void RemoveRoots(Func<SceneObject, bool> leaves)
    {
        // What is made by an object that is going, such as a death effect, goes too.
        while (Roots.LastOrDefault(leaves) is { } root)
            Remove(root);
        RemoveDestroyed();
    }

    private void Enrol(SceneObject node)
    {
        node.Stage = this;
        node.Id = ++lastId;
        foreach (var component in node.Components)
            Index(component);
        foreach (var child in node.Children)
            Enrol(child);
    }

    private void Strike(SceneObject node)
    {
        node.Stage = null;
        node.IsDestroyed = true;
        foreach (var component in node.Components)
        {
            Unindex(component);
            touched.Add(component);
        }

        foreach (var child in node.Children)
            Strike(child);
    }

    private void Propagate(SceneObject node, bool parentActive)
    {
        var active = parentActive && node.Active;
        if (active == node.IsActiveInScene)
            return;

        node.IsActiveInScene = active;
        if (!active)
            node.Deactivations++;
        IndexTag(node);
        foreach (var component in node.Components)
            touched.Add(component);
        foreach (var child in node.Children)
            Propagate(child, active);
    }

    private void TellTouched(int first)
    {
        for (var i = first; i < touched.Count; i++)
            touched[i].FollowOwner();
        touched.RemoveRange(first, touched.Count - first);
    }
}
