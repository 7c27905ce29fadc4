using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Progression.Challenges;

namespace Tamberwick.Tools.Playing;

/// <summary>What kind of player the bot is. The default is a sensible one.</summary>
public sealed record Habits
{
    /// <summary>Takes any card, drops it anywhere, casts nothing and buys no upgrades.</summary>
    public bool Careless { get; init; }

    /// <summary>Leaves its gems and rubies alone.</summary>
    public bool NoSpending { get; init; }

    /// <summary>The challenge that it tries to meet.</summary>
    public Challenges? Challenge { get; init; }

    public bool CastsSpells => !Careless && Challenge != Challenges.NoSpells;

    public UnitType? OnlyType => Challenge switch
    {
        Challenges.OnlyMelee => UnitType.Melee,
        Challenges.OnlyRange => UnitType.Range,
        Challenges.OnlyMage => UnitType.Mage,
        _ => null,
    };
}
