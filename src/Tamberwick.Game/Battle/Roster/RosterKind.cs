namespace Tamberwick.Game.Battle.Roster;

/// <summary>A kind of unit or spell that the player can own and put in the deck.</summary>
public abstract class RosterKind<TSelf, TName>(TName name)
    where TSelf : RosterKind<TSelf, TName>
    where TName : struct, Enum
{
    public bool unlocked;
    public bool selected;

    public TName Name => name;

    /// <summary>A deep copy. Only the templates are shared.</summary>
    public abstract TSelf Clone();
}
