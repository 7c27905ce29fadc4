/*
 * Calls running components back through one list per callback. Tell first drains the queue that
 * Schedule fills, which runs Start and fills the lists, then walks the matching list. A
 * component's Listed flags mirror the lists that hold it, and a stopped one leaves a list only
 * when that list is walked.
 */
namespace Tamberwick.Engine.Scenes;

// The lists of components that are called every frame or physics step.
public sealed partial class Stage
{
    private readonly Queue<Component> starting = new();

    private readonly (Callback Callback, List<Component> Members)[] loops =
        [(Callback.PhysicsStep, []), (Callback.Frame, []), (Callback.LateFrame, [])];

    /// <summary>Lets a component that has just begun to run join its loops, once it has started.</summary>
    internal void Schedule(Component component) => starting.Enqueue(component);

    internal void StartNewComponents()
    {
        while (starting.TryDequeue(out var component))
        {
            if (!component.IsRunning)
                continue;

            if (!component.HasStarted)
            {
                // Set before the call, so that a component scheduled again does not get Start
                // twice.
                component.HasStarted = true;
                component.Tell(Callback.Start);
            }

            foreach (var (callback, members) in loops)
            {
                // Overridden but not yet listed: one that resumes before its removal keeps its old
                // entry.
                if ((component.Overrides & ~component.Listed & callback) != 0)
                {
                    component.Listed |= callback;
                    members.Add(component);
                }
            }
        }
    }

    internal void Tell(Callback callback)
    {
        StartNewComponents();
        foreach (var loop in loops)
        {
            if (loop.Callback == callback)
                Tell(loop.Members, callback);
        }
    }

    private static void Tell(List<Component> members, Callback callback)
    {
        // Compacts the list while calling: of A, a stopped B and C, C moves to index 1 and the
        // last slot is cut.
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            var component = members[i];
            if (!component.IsRunning)
            {
                component.Listed &= ~callback;
                continue;
            }

            if (kept++ != i)
                members[kept - 1] = component;
            component.Tell(callback);
        }

        members.RemoveRange(kept, members.Count - kept);
    }
}
