/*
 * Records life-cycle callbacks in a list that the test hands in, so several witnesses can share
 * one order of events.
 */
using System.Runtime.CompilerServices;
using Tamberwick.Engine.Scenes;

namespace Tamberwick.Engine.Tests.Scenes;

/// <summary>Writes down each step of its life cycle as "Object.Step", and may act on one.</summary>
internal sealed class Witness(List<string> told) : Component
{
    public Dictionary<string, Action> On { get; } = [];

    protected override void OnCreated() => Note();

    protected override void OnEnabled() => Note();

    protected override void OnStart() => Note();

    protected override void OnFrame() => Note();

    protected override void OnLateFrame() => Note();

    protected override void OnDisabled() => Note();

    protected override void OnDestroyed() => Note();

    private void Note([CallerMemberName] string method = "")
    {
        // The compiler passes the caller's name, so OnLateFrame becomes "LateFrame", which is also
        // the key in On. The step is noted before its action runs, so it is listed even if the
        // action throws.
        var step = method["On".Length..];
        told.Add($"{Owner.Name}.{step}");
        On.GetValueOrDefault(step)?.Invoke();
    }
}
