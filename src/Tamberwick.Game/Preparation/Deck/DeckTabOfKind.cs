/*
 * Links three views of one roster: the grid of cards, the row of deck slots and the description.
 * Fill builds the slots and ShowCards the grid; a tap on a grid cell goes to Highlight, which
 * describes the kind, while a tap on a filled slot goes straight to SelectCard. SelectCard changes
 * the roster first through SetSelected and then brings slot and cell into line with kind.selected.
 * Subclasses say how a kind is drawn, described and selected.
 */
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Preparation.Cards;

namespace Tamberwick.Game.Preparation.Deck;

/// <summary>Shows a roster as cards and edits its deck. The deck itself is the roster's.</summary>
public abstract class DeckTab<TKind, TName> : DeckTab
    where TKind : RosterKind<TKind, TName>
    where TName : struct, Enum
{
    /// <summary>
    /// Holds the cells of the latest ShowCards. A kind in the deck may be missing here when a
    /// filter hides it, hence the null checks in SelectCard.
    /// </summary>
    private readonly Dictionary<TKind, CardCell> grid = [];
    private Slot[] selectedCards = [];
    /// <summary>
    /// Outlives a change of filter, so ShowCards can light the same kind again; Fill resets it.
    /// </summary>
    private TKind? highlighted;

    protected abstract List<TKind> InDeck { get; }

    protected abstract bool HasRoom { get; }

    /// <summary>Takes a kind out of the deck, or puts it into the first free slot.</summary>
    public void SelectCard(TKind kind)
    {
        var cell = grid.GetValueOrDefault(kind);

        // A record from elsewhere may hold more of the deck than the four slots show.
        var slot = selectedCards.FirstOrDefault(slot => slot.kind == (kind.selected ? kind : null));
        // Putting a kind in needs both room in the roster and a free slot. Taking one out is not
        // refused, even when no slot shows it.
        if (!kind.selected && (!HasRoom || slot is null))
        {
            cell?.refused.Play();
            return;
        }

        // SetSelected must flip kind.selected, because everything below reads the new value. When
        // a kind is taken out, it is now false and the slot gets null.
        SetSelected(kind, !kind.selected);
        if (slot is not null)
        {
            Put(slot, kind.selected ? kind : null);
            slot.cell.Show(card => FillSlot(card, slot));
            slot.cell.chosen.Play();
        }

        cell?.chosen.Play();
        cell?.tick.Active = kind.selected;
        descriptionUI.ActivateSelectButton();
        audioChannel.Play(this, kind.selected ? cardSelect : cardDeselect);
    }

    protected abstract void SetSelected(TKind kind, bool selected);

    protected abstract bool IsSoldInStore(TKind kind);

    /// <summary>Fills a blank card: in the open when the kind is owned, else for sale or locked.</summary>
    protected abstract void FillCard(BaseCard card, TKind kind);

    protected abstract void ShowEmpty(BaseCard card);

    protected abstract void Describe(TKind kind);

    protected override void Fill()
    {
        var deck = InDeck;
        highlighted = null;
        selectedCards = new Slot[UnitManager.DeckSize];
        for (var i = 0; i < selectedCards.Length; i++)
        {
            var slot = selectedCards[i] = new Slot(look.Slot.Instantiate(screen.selectedCardList));
            slot.cell.Owner.Name = $"Slot{(i + 1).ToText()}";
            // With two kinds in the deck the first two slots are filled and the rest get null,
            // which leaves them blank and untappable.
            Put(slot, deck.ElementAtOrDefault(i));
            // The card is filled some frames later, and FillSlot reads slot.kind at that moment.
            slot.cell.Deal(i, card => FillSlot(card, slot));
        }
    }

    protected void ShowCards(IEnumerable<TKind> kinds)
    {
        // The cells and the dictionary are emptied together, or grid would still point at
        // destroyed cells.
        screen.ClearGrid();
        grid.Clear();
        foreach (var (place, kind) in kinds.Index())
        {
            var cell = grid[kind] = look.GridCell.Instantiate(screen.panel.Owner);
            cell.Owner.Name = kind.Name.ToString();
            cell.Deal(place, card => FillCard(card, kind));
            (cell.tick.Active, cell.highlight.Active) = (kind.selected, kind == highlighted);
            Bind(cell, kind.unlocked || IsSoldInStore(kind) ? () => Highlight(kind) : null);
        }
    }

    protected void FillDeck(Action selectRandom)
    {
        // The number of calls is fixed by the count at the start, so the loop ends even if a call
        // selects nothing.
        for (var count = InDeck.Count; count < UnitManager.DeckSize; count++)
            selectRandom();
    }

    private static void Bind(CardCell cell, Action? tap)
    {
        var button = cell.Owner.Require<Button>();
        button.Interactable = tap is not null;
        button.SetAction(tap);
    }

    private void Highlight(TKind kind)
    {
        highlighted = kind;
        foreach (var (other, cell) in grid)
            cell.highlight.Active = other == kind;
        // The kind must be in the current grid, which holds because the tap comes from its cell.
        grid[kind].chosen.Play();
        ShowDescription(true);
        Describe(kind);
        audioChannel.Play(this, cardSelect);
    }

    private void Put(Slot slot, TKind? kind)
    {
        slot.kind = kind;
        // Rebinds on each change, so that the tap acts on the kind now in the slot.
        Bind(slot.cell, kind is null ? null : () => SelectCard(kind));
    }

    private void FillSlot(BaseCard card, Slot slot)
    {
        if (slot.kind is null)
            ShowEmpty(card);
        else
            FillCard(card, slot.kind);
    }

    private sealed record Slot(CardCell cell)
    {
        public TKind? kind;
    }
}
