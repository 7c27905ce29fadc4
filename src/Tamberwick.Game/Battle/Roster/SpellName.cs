namespace Tamberwick.Game.Battle.Roster;

/// <summary>The kinds of spell. Records store these numbers.</summary>
public enum SpellName
{
    Curse = 0,
    Freeze = 1,
    Heal = 2,
    Lightning = 3,
    Meteor = 4,
    Laser = 5,
    Summon = 6,
    Haste = 7,
    Tornado = 8,
    MagicMissiles = 9,
}
