using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Preparation.Upgrades;

/// <summary>Something that the shop sells for gold and that lasts until the run ends.</summary>
public abstract class UnitUpgradeSO : DataAsset
{
    private const int RisePerPurchase = 20;

    public UnitUpgrade upgrade;
    public TextId upgradeName;

    /// <summary>A text in which every "%" stands for the upgrade's value.</summary>
    public TextId upgradeDescription;

    public int price;
    public int priceEndless = 100;
    public Sprite? image;

    /// <summary>Its picture on the card with which a win announces it.</summary>
    public Sprite? winningScreenImage;

    /// <summary>The units that it concerns.</summary>
    public UnitType unitType;

    /// <summary>Whether a purchase takes it out of the shop for the rest of the run.</summary>
    public bool isOneTimeUpgrade;

    /// <summary>What it costs at this moment of this run.</summary>
    public int CurrentPrice => GameData.currentLevel is { isEndless: true } ? GetPriceEndless() : GetPrice();

    public abstract void Upgrade();

    public abstract string GetUpgradeDescription();

    public virtual int GetPrice() => price + GameData.upgradeCount * RisePerPurchase;

    public virtual int GetPriceEndless() => priceEndless;

    public UnitUpgradeSO CreateClone() => (UnitUpgradeSO)MemberwiseClone();

    public string GetName() => upgradeName.Text();
}
