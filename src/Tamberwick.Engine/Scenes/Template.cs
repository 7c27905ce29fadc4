namespace Tamberwick.Engine.Scenes;

/// <summary>A recipe for an object tree. A subclass adds what can be read or changed without building one.</summary>
public class Template(string name, Func<SceneObject> build)
{
    public string Name => name;

    /// <summary>Builds the tree outside any scene: none of its components has been told anything yet.</summary>
    public SceneObject Build() => build().Named(name);

    public SceneObject Instantiate(Vector3 position) => Stage.Current.Add(Build().At(position));

    public SceneObject Instantiate(SceneObject parent) => parent.Add(Build());
}

/// <summary>A template whose instances are handed out by the component on their root.</summary>
public class Template<T>(string name, Func<SceneObject> build) : Template(name, build)
    where T : Component
{
    public new T Instantiate(Vector3 position) => base.Instantiate(position).Require<T>();

    public new T Instantiate(SceneObject parent) => base.Instantiate(parent).Require<T>();
}
