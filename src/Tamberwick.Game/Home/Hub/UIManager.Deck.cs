using Tamberwick.Game.Persistence;
using Tamberwick.Game.Preparation.Deck;

namespace Tamberwick.Game.Home.Hub;

// The deck menu has cards only while it is in front.
public sealed partial class UIManager
{
    private bool deckOpen;

    public required DeckAllUnits deckAllUnits;
    public required DeckAllSpells deckAllSpells;

    private void OpenDeck(bool spell)
    {
        deckOpen = true;
        if (spell)
            deckAllSpells.StartSpells();
        else
            deckAllUnits.StartUnit();
    }

    /// <summary>Fills a short deck and saves it, whichever way the player leaves the menu.</summary>
    private void LeaveDeck()
    {
        if (!deckOpen)
            return;

        deckOpen = false;
        deckAllUnits.SelectRandomUnitsIfNotEnoughSelected();
        deckAllSpells.SelectRandomSpellsIfNotEnoughSelected();
        DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: true);
        After(SlideSeconds, () =>
        {
            if (!deckOpen)
                deckAllUnits.DeleteUnits();
        });
    }
}
