namespace Tamberwick.Game.Progression.Perks;

/// <summary>A perk's card, with a badge for the levels bought. The perk screen and the win screen show it.</summary>
public sealed class PerkCard : Component
{
    public required Image image, icon, level;
    public required Label perkName;
    public required Sprite backSide, frontSide;

    /// <summary>The badge for each number of levels bought, from none.</summary>
    public required Sprite[] levelImages;

    public PerkSO perkSO { get; private set; } = null!;

    public void CreateCard(PerkSO perk, int perkLevel)
    {
        perkSO = perk;
        perkName.Show(perk.perkName);
        icon.Sprite = perk.image;
        UpdateCard(perkLevel);
    }

    public void UpdateCard(int perkLevel) => level.Sprite = levelImages[perkLevel];

    public void ResetPerkLevel() => UpdateCard(0);

    public void ShowBackSide() => Show(backSide, face: false);

    public void ShowFrontSide() => Show(frontSide, face: true);

    private void Show(Sprite side, bool face)
    {
        image.Sprite = side;
        perkName.Owner.Active = icon.Owner.Active = level.Owner.Active = face;
    }
}
