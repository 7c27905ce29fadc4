using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Game.Home.Storefront;

/// <summary>What a card sells, and at what price. Gems buy everything but gems, which cost rubies.</summary>
public sealed record StoreOffer(int Price, bool CostsRubies = false)
{
    public UnitName[] Units { get; init; } = [];
    public SpellName[] Spells { get; init; } = [];
    public int Gems { get; init; }
    public int Rubies { get; init; }

    public IEnumerable<UnitName> NewUnits => Units.Where(unit => !UnitManager.Instance.IsUnitUnlocked(unit));

    public IEnumerable<SpellName> NewSpells => Spells.Where(spell => !SpellManager.Instance.IsSpellUnlocked(spell));

    /// <summary>Whether the player has all its units and spells. An offer of currency alone never runs out.</summary>
    public bool IsOwned => Units.Length + Spells.Length > 0 && !NewUnits.Any() && !NewSpells.Any();

    /// <summary>How much the player lacks to pay for it.</summary>
    public int Shortfall =>
        Math.Max(0, Price - (CostsRubies ? Collectables.Instance.rubies : Collectables.Instance.gems));
}
