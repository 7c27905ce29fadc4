namespace Tamberwick.Game.Battle.Roster;

/// <summary>What the unit and spell rosters share: the collection, the deck and the backup for a retry.</summary>
public abstract class Roster<TSelf, TKind, TName>(List<TKind> kinds) : PersistentSingleton<TSelf>
    where TSelf : Roster<TSelf, TKind, TName>
    where TKind : RosterKind<TKind, TName>
    where TName : struct, Enum
{
    public const int DeckSize = 4;

    private List<TKind>? backup;

    /// <summary>Whether the run's own copies of the data have been made.</summary>
    public bool clonedData { get; private set; }

    /// <summary>Every kind, in display order.</summary>
    protected List<TKind> Kinds { get; private set; } = kinds;

    /// <summary>The record's own list of the deck, which selecting edits in place.</summary>
    protected List<TName> Deck { get; private set; } = [];

    /// <summary>The run-wide tier, counted from 0.</summary>
    protected int RunTier { get; set; }

    protected bool HasRoomInDeck => Deck.Count < DeckSize;
    protected List<TKind> Unlocked => Kinds.FindAll(kind => kind.unlocked);
    protected List<TKind> Locked => Kinds.FindAll(kind => !kind.unlocked);
    protected List<TKind> InDeck => Kinds.FindAll(kind => kind is { unlocked: true, selected: true });
    protected List<TKind> Spare => Kinds.FindAll(kind => kind is { unlocked: true, selected: false });
    protected List<TName> UnlockedNames => Unlocked.ConvertAll(kind => kind.Name);
    protected List<TName> SelectedNames => [.. Kinds.Where(kind => kind.selected).Select(kind => kind.Name)];

    /// <summary>Fills the deck with random kinds, as far as there are any, if it holds fewer than a number.</summary>
    public void FillDeckShorterThan(int least)
    {
        if (InDeck.Count >= least)
            return;

        for (var held = InDeck.Count; held < DeckSize; held++)
            SelectRandom();
    }

    protected static List<TKind> Draw(List<TKind> from, int count) => Rng.Game.Shuffled(from).GetRange(0, count);

    /// <summary>Gives a kind data of its own, for perks and upgrades to change.</summary>
    protected abstract void MakeRunCopies(TKind kind);

    protected void Load(List<TName> unlocked, List<TName> selected)
    {
        Deck = selected;
        foreach (var kind in Kinds)
        {
            kind.unlocked = unlocked.Contains(kind.Name);
            kind.selected = selected.Contains(kind.Name);
        }

        if (!clonedData)
            Kinds.ForEach(MakeRunCopies);
        clonedData = true;
    }

    protected TKind? Find(TName name) => Kinds.Find(kind => kind.Name.Equals(name));

    protected TKind Require(TName name) =>
        Find(name) ?? throw new ArgumentException($"The roster has no {name}.", nameof(name));

    protected void Unlock(TName name)
    {
        Log.Info($"Unlocking {name}");
        Require(name).unlocked = true;
    }

    protected void Select(TKind kind)
    {
        if (Deck.Contains(kind.Name))
            return;

        Deck.Add(kind.Name);
        kind.selected = true;
    }

    protected void Deselect(TKind kind)
    {
        if (Deck.Remove(kind.Name))
            kind.selected = false;
        else
            Log.Info($"{typeof(TKind).Name} is not selected");
    }

    protected void SelectRandom()
    {
        if (Spare is { Count: > 0 } spare)
            Select(Rng.Game.Pick(spare));
    }

    protected void Backup() => backup = Kinds.ConvertAll(kind => kind.Clone());

    protected void Restore()
    {
        RunTier = 0;
        Kinds = backup?.ConvertAll(kind => kind.Clone()) ?? Kinds;
    }
}
