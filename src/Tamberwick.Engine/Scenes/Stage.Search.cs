/*
 * Keeps lists of active objects by tag and of components by type, so that a search need not walk
 * the tree. Each list is made when first needed, and Index, Unindex and IndexTag keep it current
 * as trees enter, switch and leave. Callers get the list itself, not a copy.
 */
namespace Tamberwick.Engine.Scenes;

// Searches by tag and by type. Both answer from indexes, in creation order.
public sealed partial class Stage
{
    private readonly Dictionary<string, LiveList<SceneObject>> byTag = [];
    private readonly Dictionary<Type, ITypeIndex> byType = [];

    private interface ITypeIndex
    {
        void Add(Component component);

        void Remove(Component component);
    }

    /// <summary>The active objects with a tag.</summary>
    public LiveList<SceneObject> Tagged(string tag) =>
        byTag.TryGetValue(tag, out var objects) ? objects : byTag[tag] = [];

    /// <summary>Every component of a class or an interface, inactive ones included.</summary>
    public LiveList<T> FindAll<T>()
        where T : class
    {
        // The first search for a type walks the trees once. Sorting by Id gives an order that
        // later additions continue, as ids only rise.
        if (!byType.TryGetValue(typeof(T), out var index))
        {
            byType[typeof(T)] = index = new TypeIndex<T>();
            foreach (var component in Roots.SelectMany(root => root.GetAllInChildren<Component>()).OrderBy(c => c.Id))
                index.Add(component);
        }

        return ((TypeIndex<T>)index).Members;
    }

    /// <summary>The first such component on an active object.</summary>
    public T? Find<T>()
        where T : Component
    {
        foreach (var component in FindAll<T>())
        {
            if (component.Owner.IsActiveInScene)
                return component;
        }

        return null;
    }

    private void Index(Component component)
    {
        component.Id = ++lastId;
        foreach (var index in byType.Values)
            index.Add(component);
    }

    private void Unindex(Component component)
    {
        foreach (var index in byType.Values)
            index.Remove(component);
    }

    private void IndexTag(SceneObject node)
    {
        if (node.Tag is null)
            return;

        // Comes before the early return, since a deactivated node has to leave the grid too.
        IndexPlace(node, TagGrid(node.Tag));
        var tagged = Tagged(node.Tag);
        if (!node.IsActiveInScene)
        {
            tagged.Remove(node);
            return;
        }

        // A reactivated node goes back by age, not to the end: among ids 3, 7 and 9, id 5 moves
        // place from 3 down to 1.
        var place = tagged.Count;
        while (place > 0 && tagged[place - 1].Id > node.Id)
            place--;
        tagged.Insert(place, node);
    }

    private sealed class TypeIndex<T> : ITypeIndex
        where T : class
    {
        public LiveList<T> Members { get; } = [];

        public void Add(Component component)
        {
            // Every index is offered every component, so one component can be listed under its
            // class, a base class and an interface.
            if (component is T member)
                Members.Add(member);
        }

        public void Remove(Component component)
        {
            if (component is T member)
                Members.Remove(member);
        }
    }
}
