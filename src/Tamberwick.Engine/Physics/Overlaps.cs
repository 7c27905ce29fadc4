/*
 * Holds a query back until a loop begins: each GetEnumerator runs Overlapping anew, and the list
 * it borrows goes back on Dispose, which foreach calls by itself.
 */
using System.Collections;

namespace Tamberwick.Engine.Physics;

/// <summary>The colliders in a shape, oldest first, as they are when a loop begins. It allocates nothing.</summary>
public readonly struct Overlaps : IEnumerable<Collider>
{
    private readonly ColliderIndex index;
    private readonly Shape shape;

    internal Overlaps(ColliderIndex index, Shape shape) => (this.index, this.shape) = (index, shape);

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<Collider> IEnumerable<Collider>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(Overlaps query) : IEnumerator<Collider>
    {
        private readonly List<Collider> found = query.index.Overlapping(query.shape);
        /// <summary>
        /// One past the index of Current, which can be read only after MoveNext has returned true.
        /// </summary>
        private int next;

        public readonly Collider Current => found[next - 1];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => next++ < found.Count;

        public void Reset() => next = 0;

        /// <summary>
        /// Call it once: a second call would pool the same list twice, for two later loops to
        /// share.
        /// </summary>
        public readonly void Dispose() => query.index.Return(found);
    }
}
