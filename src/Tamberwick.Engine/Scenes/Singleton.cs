namespace Tamberwick.Engine.Scenes;

/// <summary>A component of which the first wins: a later copy removes its object before it has done anything.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    private static readonly AppLocal<T?> slot = new(() => null);

    public static T Instance => Existing ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    /// <summary>The instance, or null when there is none.</summary>
    public static T? Existing => slot.Value is { IsDestroyed: false } instance ? instance : null;

    /// <summary>Whether the object outlives its scene.</summary>
    protected virtual bool IsPersistent => false;

    /// <summary>Takes the place of <see cref="OnCreated"/>, for the instance only.</summary>
    protected virtual void OnBecameInstance() { }

    protected sealed override void OnCreated()
    {
        if (Existing is not null)
        {
            // Its OnDestroyed would undo what the instance has set up.
            Overrides = Callback.None;
            Stage.Remove(Owner);
            return;
        }

        slot.Value = (T)this;
        if (IsPersistent)
            Owner.KeepAcrossScenes();
        OnBecameInstance();
    }
}

/// <summary>A singleton that outlives its scene.</summary>
public abstract class PersistentSingleton<T> : Singleton<T>
    where T : PersistentSingleton<T>
{
    protected sealed override bool IsPersistent => true;
}
