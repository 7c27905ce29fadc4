/*
 * Each instance takes a slot number once, and each app keeps its own array indexed by it, filled
 * on first read.
 */
namespace Tamberwick.Engine;

/// <summary>A static variable that has a value of its own in each <see cref="App"/>.</summary>
public sealed class AppLocal<T>(Func<T> create)
    where T : class?
{
    private readonly int slot = AppLocal.NextSlot();

    public T Value
    {
        get
        {
            var locals = App.Current.Locals;
            return slot < locals.Length && locals[slot] is T value ? value : Value = create();
        }
        set
        {
            var app = App.Current;
            // With slot 5 and a length of 2, four nulls are added, which gives length 6.
            if (slot >= app.Locals.Length)
                app.Locals = [.. app.Locals, .. new object?[slot + 1 - app.Locals.Length]];
            app.Locals[slot] = value;
        }
    }
}

file static class AppLocal
{
    /// <summary>
    /// Kept outside the generic class, where each T would count from zero and slots would collide.
    /// </summary>
    private static int slots;

    public static int NextSlot() => Interlocked.Increment(ref slots) - 1;
}
