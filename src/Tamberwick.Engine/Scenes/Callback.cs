using System.Collections.Concurrent;
using System.Reflection;

namespace Tamberwick.Engine.Scenes;

/// <summary>What a component can be told. Each is named after its method, less the "On".</summary>
[Flags]
internal enum Callback
{
    None = 0,
    Created = 1,
    Enabled = 2,
    Start = 4,
    PhysicsStep = 8,
    Frame = 16,
    LateFrame = 32,
    Disabled = 64,
    Destroyed = 128,
}

internal static class Callbacks
{
    private static readonly ConcurrentDictionary<Type, Callback> overridden = new();

    /// <summary>The callbacks that a component type overrides; the loops skip it for all others.</summary>
    public static Callback Of(Type type) => overridden.GetOrAdd(type, static type => Enum.GetValues<Callback>()
        .Where(callback => type.GetMethod($"On{callback}", BindingFlags.Instance | BindingFlags.NonPublic, [])
            is { } method && method.DeclaringType != typeof(Component))
        .Aggregate(Callback.None, (all, callback) => all | callback));
}
