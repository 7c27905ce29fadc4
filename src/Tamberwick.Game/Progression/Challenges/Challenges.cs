namespace Tamberwick.Game.Progression.Challenges;

/// <summary>The optional objectives of a level. Records store these numbers.</summary>
public enum Challenges
{
    OnlyRange = 0,
    SpendGold = 1,
    NoSpells = 2,
    NoPerks = 3,
    Max10Units = 4,
    GetTier5 = 5,
    BeatInMin = 6,
    OnlyMelee = 7,
    OnlyMage = 8,
    HaveGoldAtEnd = 9,
    SpendNoMoreThanXGold = 10,
    Max15Units = 11,
}
