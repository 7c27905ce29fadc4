namespace Tamberwick.Engine.Scenes;

// Finding components and objects in the tree. Inactive ones are found too.
public sealed partial class SceneObject
{
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The component on this object or on its nearest ancestor that has one.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first component on this object or below it.</summary>
    public T? GetInChildren<T>()
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
            found = children[i].GetInChildren<T>();
        return found;
    }

    /// <summary>Every component on this object or below it.</summary>
    public IEnumerable<T> GetAllInChildren<T>() => Tree().SelectMany(node => node.components).OfType<T>();

    public SceneObject? Child(string name) => children.FirstOrDefault(child => child.Name == name);

    /// <summary>This object and all below it, in drawing order.</summary>
    public IEnumerable<SceneObject> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);
}
