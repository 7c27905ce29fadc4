namespace Tamberwick.Game.Progression.Chests;

/// <summary>The parts of the chest menu among which the hub chooses.</summary>
public sealed class ChestShelf
{
    public required ShelvedChest caseLight, caseDark, caseSpell, caseTrophy;
    public required Sprite selectedCase, unselectedCase;

    /// <summary>Shown while no chest is selected.</summary>
    public required SceneObject caseInfo;

    public required BuyButton caseBuyButton, caseTicketBuyButton;
}

/// <summary>A chest in the menu, with the tile that it stands on, its contents and the screen that opens it.</summary>
public sealed record ShelvedChest(ChestSO Chest, Image Tile, SceneObject Info, SceneObject OpenScreen);
