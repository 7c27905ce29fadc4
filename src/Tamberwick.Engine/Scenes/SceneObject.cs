using Tamberwick.Engine.Physics;
using Tamberwick.Engine.Timing;

namespace Tamberwick.Engine.Scenes;

/// <summary>A node of the scene tree. It is built and wired outside the scene, and comes alive when it is added.</summary>
public sealed partial class SceneObject
{
    private readonly LiveList<SceneObject> children = [];
    private readonly LiveList<Component> components = [];

    public SceneObject(string name, params IEnumerable<SceneObject> children)
    {
        Name = name;
        foreach (var child in children)
            Add(child);
    }

    public string Name { get; set; }

    /// <summary>The key under which <see cref="Stage.Tagged"/> finds the object.</summary>
    public string? Tag { get; init; }

    public SceneObject? Parent { get; private set; }
    public LiveList<SceneObject> Children => children;
    public LiveList<Component> Components => components;

    /// <summary>The object's own switch. It runs only while its ancestors are switched on too.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (FadeSeconds > 0 && (Parent?.IsActiveInScene ?? Stage is not null))
                switchedAt = Time.Unscaled;
            Stage?.Refresh(this);
        }
    } = true;

    public bool IsActiveInScene { get; internal set; }

    /// <summary>True from the end of the frame in which the object was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Rises with every object added to the scene, so it orders objects by creation.</summary>
    public long Id { get; internal set; }

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the siblings; later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            Parent?.children.Remove(this);
            Parent?.children.Insert(Math.Min(value, Parent.children.Count), this);
        }
    }

    internal Stage? Stage { get; set; }
    internal Spot<SceneObject>? TagSpot { get; set; }
    internal bool IsPersistent { get; private set; }

    /// <summary>Whether the object goes at the end of this frame.</summary>
    internal bool IsDoomed { get; set; }

    /// <summary>Counts switch-offs, by which routines notice that theirs has passed.</summary>
    internal int Deactivations { get; set; }

    /// <summary>Appends a newly built child and returns it. In a scene, it has come alive by then.</summary>
    public SceneObject Add(SceneObject child)
    {
        if (child.Parent is not null || child.Stage is not null)
            throw new InvalidOperationException($"{child.Path} already has a place; use MoveTo.");

        child.Parent = this;
        children.Add(child);
        Stage?.Enter(child);
        return child;
    }

    /// <summary>Adds a component and returns the object, for chaining.</summary>
    public SceneObject With(Component component)
    {
        component.Owner = this;
        components.Add(component);
        Stage?.Enter(component);
        return this;
    }

    /// <summary>Gives a living object another parent, or none, without moving it in the world.</summary>
    public void MoveTo(SceneObject? parent)
    {
        var stage = Stage ?? throw new InvalidOperationException($"{Path} is not in a scene.");
        var position = Position;
        Detach();
        Parent = parent;
        (parent?.children ?? stage.Roots).Add(this);
        if (leadsToWatcher)
            MarkAncestry();
        Position = position;
        stage.Refresh(this);
    }

    /// <summary>Removes the object and its children at the end of the frame. Until then it is found and hit.</summary>
    public void Destroy() => Stage?.RemoveAtFrameEnd(this);

    public void Destroy(float afterSeconds) => Routine.StartTimer(this, afterSeconds, Destroy);

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    public void SetChildrenActive(bool active)
    {
        foreach (var child in children)
            child.Active = active;
    }

    public void KeepAcrossScenes()
    {
        if (Parent is not null)
            MoveTo(null);
        IsPersistent = true;
    }

    public override string ToString() => Path;

    internal void Detach() => (Parent?.children ?? Stage!.Roots).Remove(this);
}
