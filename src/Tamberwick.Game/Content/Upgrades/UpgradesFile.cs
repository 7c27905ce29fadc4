using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Preparation.Upgrades;

namespace Tamberwick.Game.Content.Upgrades;

/// <summary><c>upgrades.json</c>: the shop's three basic cards and its pool of unique ones.</summary>
public sealed record UpgradesFile(CapCard UnitCap, TierCard UnitTier, TierCard SpellTier, UniqueCard[] Unique)
{
    public const string Path = "upgrades.json";
}

public sealed record CapCard(int Price, int PriceEndless, int PriceIncrease, int Bodies);

public sealed record TierCard(int Price, int PriceEndless);

/// <param name="Locked">Whether a level's win has to unlock it.</param>
public sealed record UniqueCard(
    UnitUpgrade Kind, UnitType For, IncreaseStatUpgrade.UnitUpgradeStat Stat, int Price, int PriceEndless,
    float Value = 0, bool OneTime = false, bool Locked = false);
