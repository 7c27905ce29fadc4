using Tamberwick.Game.Preparation.Cards;

namespace Tamberwick.Game.Preparation.Deck;

/// <summary>What one tab of the deck menu looks like.</summary>
/// <param name="Name">The menu's title, and what the switch button says beside the <paramref name="Icon"/>.</param>
public sealed record DeckTabLook(
    TextId Name, Sprite Icon, Template<CardCell> GridCell, int Columns, Template<CardCell> Slot);
