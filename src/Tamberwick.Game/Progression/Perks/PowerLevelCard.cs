/*
 * Shows a power-level step as one tile, or as two when the step carries a perk. CreateCard fills
 * the tiles and wires their buttons, and the state methods then change sprites, colours and check
 * marks on whichever tiles exist. A tap first closes the infos of all cards under the same parent,
 * so tapping leaves at most one open.
 */
namespace Tamberwick.Game.Progression.Perks;

/// <summary>One step of the power-level track: bought, next or still to come. Some carry a perk.</summary>
public sealed class PowerLevelCard : Component
{
    public required TrackTile powerLevelCard;
    public required TrackTile? perkCard;
    public required Label number, value;
    public required Sprite cardActivated, cardDefault, connectionActivated;
    public required Feedback bought;

    public bool isPowerLevelWithPerk => perkCard is not null;

    private List<TrackTile> Tiles => perkCard is null ? [powerLevelCard] : [powerLevelCard, perkCard];

    public void CreateCard(PowerLevelSO powerLevel, PerkSO? perkToUnlock)
    {
        value.Text = $"+{powerLevel.ValueText}";
        Fill(powerLevelCard, powerLevel.image, powerLevel.GetDescription);
        if (perkCard is not null && perkToUnlock is not null)
            Fill(perkCard, perkToUnlock.image, () => TextId.uiPerkOfStep.Text(perkToUnlock.perkName.Text()));
    }

    public void Activate()
    {
        ActivateCheckMark();
        Tiles.ForEach(tile => tile.connection.Sprite = connectionActivated);
    }

    public void ActivateCheckMark() => Tiles.ForEach(tile => tile.checkmark.Active = true);

    /// <summary>
    /// Only the step's own tile swaps its sprite; a perk tile keeps its look.
    /// </summary>
    public void HighlightCard() => powerLevelCard.cardImage.Sprite = cardActivated;

    public void RemoveHighlight() => powerLevelCard.cardImage.Sprite = cardDefault;

    /// <summary>
    /// The grey is a tint, so RemoveDeactivation can undo it with white without knowing which
    /// sprites are set.
    /// </summary>
    public void Deactivate() => Tiles.ForEach(tile => tile.Tint(Color.Hex(0x808080)));

    public void RemoveDeactivation() => Tiles.ForEach(tile => tile.Tint(Color.White));

    /// <summary>Closes every info on the track.</summary>
    public void HideAllInfoPopups()
    {
        foreach (var card in Owner.Parent!.GetAllInChildren<PowerLevelCard>())
            card.DisableInfoPopup();
    }

    public void DisableInfoPopup() => Tiles.ForEach(tile => tile.SetOpen(false));

    private void Fill(TrackTile tile, Sprite icon, Func<string> info)
    {
        tile.icon.Sprite = icon;
        tile.infoText.Show(info);
        tile.button.SetAction(() =>
        {
            // Read before the closing, which shuts this tile too. Read later, it would be false
            // each time, and a tap could never close an open tile.
            var wasOpen = tile.IsOpen;
            HideAllInfoPopups();
            tile.SetOpen(!wasOpen);
        });
    }
}
