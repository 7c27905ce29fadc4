using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Preparation.Cards;

namespace Tamberwick.Game.Progression.Chests;

/// <summary>A row of everything in a chest, with what the player doesn't own yet drawn locked.</summary>
public abstract class ChestContents<TName, TUnlockArgs> : Component
    where TName : struct, Enum
    where TUnlockArgs : EventArgs
{
    private readonly List<(TName Name, CardCell Cell)> cells = [];

    public required ChestSO chestSO;
    public required Template<CardCell> cardPrefab;

    /// <summary>Takes the buy button's place when the chest has nothing left.</summary>
    public required SceneObject emptyNote;

    protected abstract List<ChestItem<TName>> Entries { get; }

    protected abstract ChannelEvent<TUnlockArgs> Unlocks { get; }

    protected abstract bool IsUnlocked(TName name);

    protected abstract void Fill(BaseCard card, TName name);

    protected void Subscribe()
    {
        Unsubscribe();
        Unlocks.Listen(this, OnUnlocked);
    }

    protected void Unsubscribe() => Unlocks.Unsubscribe(OnUnlocked);

    protected override void OnCreated() => Subscribe();

    // The cards are made only when the chest is first looked into.
    protected override void OnEnabled()
    {
        foreach (var (place, entry) in Entries.Index().Skip(cells.Count))
        {
            var cell = cardPrefab.Instantiate(Owner);
            cell.Owner.Name = entry.item.ToString();
            cell.tick.Active = IsUnlocked(entry.item);
            cell.Deal(place, card => Fill(card, entry.item));
            cells.Add((entry.item, cell));
        }

        ShowPreviousLocked();
    }

    private void OnUnlocked(object sender, TUnlockArgs e) => ShowPreviousLocked();

    /// <summary>Redraws the cards of what has been won since they were made.</summary>
    private void ShowPreviousLocked()
    {
        foreach (var (name, cell) in cells.Where(each => IsUnlocked(each.Name) && !each.Cell.tick.Active))
        {
            cell.tick.Active = true;
            cell.Show(card => Fill(card, name));
        }

        emptyNote.Active = !chestSO.CanOpen();
    }
}
