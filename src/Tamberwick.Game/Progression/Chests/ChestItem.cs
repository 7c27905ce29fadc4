using System.Diagnostics.CodeAnalysis;

namespace Tamberwick.Game.Progression.Chests;

/// <summary>An entry of a chest, with its weight in a draw.</summary>
public abstract record ChestItem(int chance)
{
    public bool TryGetItem<T>([MaybeNullWhen(false)] out T item)
    {
        item = this is ChestItem<T> entry ? entry.item : default;
        return this is ChestItem<T>;
    }
}

/// <summary>An entry that gives a thing of some kind.</summary>
public sealed record ChestItem<T>(T item, int chance) : ChestItem(chance);
