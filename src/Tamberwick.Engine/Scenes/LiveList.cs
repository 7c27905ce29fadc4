/*
 * Keeps items in order at the front of an array that grows by doubling, with Count marking where
 * they end. Insert and Remove shift the tail in place, and enumerators read the same array live.
 * An enumerator finds its place again by its current item, so a walk can add or remove items as it
 * goes.
 */
using System.Collections;

namespace Tamberwick.Engine.Scenes;

/// <summary>A list that the engine keeps up to date. Walking it allocates nothing and survives changes.</summary>
public sealed class LiveList<T> : IReadOnlyList<T>
    where T : class
{
    private T[] items = [];

    public int Count { get; private set; }

    /// <summary>
    /// The span ends at Count, so an index into the spare slots throws.
    /// </summary>
    public T this[int index] => items.AsSpan(0, Count)[index];

    public int IndexOf(T item) => Array.IndexOf(items, item, 0, Count);

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Add(T item) => Insert(Count, item);

    internal void Insert(int index, T item)
    {
        if (Count == items.Length)
            Array.Resize(ref items, Math.Max(2, Count * 2));
        // The length uses the old Count: inserting at 1 among 3 items shifts 2.
        Array.Copy(items, index, items, index + 1, Count++ - index);
        items[index] = item;
    }

    internal void Remove(T item)
    {
        var index = Count - 1;
        while (index >= 0 && items[index] != item)
            index--;
        if (index < 0)
            return;

        Array.Copy(items, index + 1, items, index, --Count - index);
        // Clears the vacated slot, which would otherwise keep the last item from being collected.
        items[Count] = null!;
    }

    public struct Enumerator(LiveList<T> list) : IEnumerator<T>
    {
        private int index = -1;

        public T Current { get; private set; } = null!;

        readonly object IEnumerator.Current => Current;

        /// <summary>
        /// If B is removed while current in A, B, C, index falls from 1 to 0, and C comes next.
        /// </summary>
        public bool MoveNext()
        {
            // When the list has shifted, go on behind the current item, or from the gap that it left.
            if (index >= 0 && (index >= list.Count || list.items[index] != Current))
                index = list.IndexOf(Current) is >= 0 and var moved ? moved : index - 1;
            if (index + 1 >= list.Count)
                return false;

            Current = list.items[++index];
            return true;
        }

        public void Reset() => index = -1;

        public readonly void Dispose() { }
    }
}
