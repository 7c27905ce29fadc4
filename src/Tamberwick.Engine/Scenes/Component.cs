using Tamberwick.Engine.Physics;
using Tamberwick.Engine.Timing;

namespace Tamberwick.Engine.Scenes;

/// <summary>A piece of behaviour on a <see cref="SceneObject"/>.</summary>
public abstract class Component
{
    private bool created;
    private Action? cleanUp;

    public SceneObject Owner { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Owner is not null)
                FollowOwner();
        }
    } = true;

    /// <summary>Whether the component is enabled and its object is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => Owner.IsDestroyed;

    public Vector3 Position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }

    internal long Id { get; set; }
    internal Callback Overrides { get; private protected set; }
    internal bool HasStarted { get; set; }

    /// <summary>The loops of the stage that hold this component at the moment.</summary>
    internal Callback Listed { get; set; }

    protected static Stage Stage => Stage.Current;

    /// <summary>Runs a routine up to its first wait. It ends early when the object is switched off or destroyed.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Routine.Start(Owner, steps);

    /// <summary>Acts once after some seconds of game time.</summary>
    public Routine After(float seconds, Action action) => StartRoutine(Routine.Delayed(seconds, action));

    /// <summary>Acts at once, and again at every interval of game time.</summary>
    public Routine Every(float seconds, Action action) => StartRoutine(Routine.Repeated(seconds, action));

    /// <summary>Registers something to undo, such as a subscription, when the component is destroyed.</summary>
    public void WhenDestroyed(Action action) => cleanUp += action;

    /// <summary>Runs when the object is first active in a scene, after its whole tree has been built.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Runs once, before the component's first frame.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    /// <summary>A trigger on this object has met another collider.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Runs at every physics step for each collider that a trigger on this object touches.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    protected virtual void OnFrame() { }

    /// <summary>Runs after all frame steps, routines and tweens.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    /// <summary>Brings the life cycle in line with the object's state and the component's own switch.</summary>
    internal void FollowOwner()
    {
        if (Owner.IsActiveInScene && !created)
        {
            created = true;
            Overrides = Callbacks.Of(GetType());
            Tell(Callback.Created);
        }

        var shouldRun = Owner.IsActiveInScene && Enabled;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
            Stage.Schedule(this);
        Tell(shouldRun ? Callback.Enabled : Callback.Disabled);
    }

    internal void Release()
    {
        Tell(Callback.Destroyed);
        if (cleanUp is not null)
            Log.Guard(cleanUp);
        cleanUp = null;
    }

    internal void TellContact(Collider other, bool hasEntered)
    {
        try
        {
            if (hasEntered)
                OnTriggerEnter(other);
            else
                OnTriggerStay(other);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    internal void Tell(Callback callback)
    {
        if ((Overrides & callback) == 0)
            return;

        try
        {
            switch (callback)
            {
                case Callback.Created: OnCreated(); break;
                case Callback.Enabled: OnEnabled(); break;
                case Callback.Start: OnStart(); break;
                case Callback.PhysicsStep: OnPhysicsStep(); break;
                case Callback.Frame: OnFrame(); break;
                case Callback.LateFrame: OnLateFrame(); break;
                case Callback.Disabled: OnDisabled(); break;
                case Callback.Destroyed: OnDestroyed(); break;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
