using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;

namespace Tamberwick.Game.Preparation.Deck;

/// <summary>One of the deck menu's two tabs, as the other one and the hub see it.</summary>
public abstract class DeckTab : Component
{
    public required DeckScreen screen;
    public required DeckTabLook look;

    /// <summary>Holds what belongs to this tab alone.</summary>
    public required SceneObject page;

    /// <summary>The hint that stands in for the description until a card is tapped.</summary>
    public required SceneObject tutorialUI;

    public required DescriptionUI descriptionUI;
    public AudioChannel audioChannel = Channels.Audio;
    public AudioDataSO.UISounds cardSelect = AudioDataSO.UISounds.SelectCard;
    public AudioDataSO.UISounds cardDeselect = AudioDataSO.UISounds.DeselectCard;

    protected void Open()
    {
        var other = Owner.Components.OfType<DeckTab>().First(tab => tab != this);
        (other.page.Active, page.Active) = (false, true);
        ShowDescription(false);

        screen.showTitle(look.Name);
        screen.switchButtonText.Show(other.look.Name);
        screen.switchIcon.Sprite = other.look.Icon;
        screen.switchButton.SetAction(other.Open);
        screen.panel.Columns = look.Columns;
        screen.Clear();
        Fill();
    }

    protected void ShowDescription(bool shown) => (descriptionUI.Owner.Active, tutorialUI.Active) = (shown, !shown);

    /// <summary>Lays out the deck and the collection on the emptied screen.</summary>
    protected abstract void Fill();
}
