using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Preparation.Upgrades;

/// <summary>The face of an upgrade's card, in the shop and on the win screen.</summary>
public sealed class UpgradeCard : Component
{
    public required Image image;
    public required Image icon;
    public required Label upgradeName;
    public required Sprite backSide;

    /// <summary>The faces by <see cref="UnitType"/>.</summary>
    public required Sprite[] frontSide;

    public void CreateCard(UnitUpgradeSO upgradeSO)
    {
        image.Sprite = frontSide[(int)upgradeSO.unitType];
        icon.Sprite = upgradeSO.image;
        upgradeName.Show(upgradeSO.GetName());
    }

    /// <summary>The card that announces an upgrade that a win has unlocked.</summary>
    public void CreateCardWinning(UnitUpgradeSO upgradeSO)
    {
        CreateCard(upgradeSO);
        icon.Sprite = upgradeSO.winningScreenImage;
        upgradeName.Show(TextId.uiNewShopUpgrade);
    }

    public void ShowBackSide() => Show(backSide, childrenToo: false);

    public void ShowFrontSide(UnitType unitType) => Show(frontSide[(int)unitType], childrenToo: true);

    private void Show(Sprite side, bool childrenToo)
    {
        image.Sprite = side;
        Owner.SetChildrenActive(childrenToo);
    }
}
