using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Game.Progression.Chests;

/// <summary>Marks the gem chests that could be opened now, and the way to those with units in them.</summary>
public sealed class ExclamationMarkChest : Component
{
    public required ChestSO chest, chestDark, spellChest;
    public required SceneObject imageStats, imageChest, imageChestDark, imageSpellChest, imageBuyButton;

    protected override void OnFrame()
    {
        imageChest.Active = IsWithinReach(chest);
        imageChestDark.Active = IsWithinReach(chestDark);
        imageSpellChest.Active = IsWithinReach(spellChest);
        imageStats.Active = imageBuyButton.Active = imageChest.Active || imageChestDark.Active;
    }

    private static bool IsWithinReach(ChestSO chest) =>
        Collectables.Instance.gems >= chest.chestPrice && chest.CanOpen();
}
