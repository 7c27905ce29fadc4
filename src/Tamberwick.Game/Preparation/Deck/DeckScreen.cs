using Tamberwick.Game.Preparation.Cards;

namespace Tamberwick.Game.Preparation.Deck;

/// <summary>The parts of the deck menu that its two tabs take turns to fill.</summary>
public sealed class DeckScreen
{
    /// <summary>The grid of all cards. Its children, like those of the row, are <see cref="CardCell"/>s.</summary>
    public required Layout panel;

    public required ScrollView scroll;
    public required SceneObject selectedCardList;
    public required Button switchButton;
    public required Image switchIcon;
    public required Label switchButtonText;
    public required Action<TextId> showTitle;

    public void Clear()
    {
        ClearGrid();
        Empty(selectedCardList);
    }

    public void ClearGrid()
    {
        Empty(panel.Owner);
        scroll.Offset = 0;
    }

    private static void Empty(SceneObject parent)
    {
        parent.SetChildrenActive(false);
        parent.DestroyChildren();
    }
}
