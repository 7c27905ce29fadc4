/*
 * Fills a description panel with the name, text and picture of a hero or spell at its current
 * tier, and gives one shared button its meaning. Each public entry point describes the card first,
 * then offers either selecting or buying it. Selecting stores a function that reads the deck's
 * state afresh, so the button can be redrawn later without knowing which kind of card is on show;
 * buying clears that function. The best stats of the roster are cached here and serve as the scale
 * for a hero's bars.
 */
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Preparation.Cards;

namespace Tamberwick.Game.Preparation.Deck;

/// <summary>Tells about the card that was tapped last. Its button edits the deck, or leads to the store.</summary>
public sealed class DescriptionUI : Component
{
    private const float FigureScale = 190;

    private static readonly Color selectColor = Color.Hex(0xA44815), buyColor = Color.Hex(0x08632B);

    /// <summary>
    /// Filled in OnCreated and replaced on each stat change. Bars that are already drawn keep their
    /// old scale until a hero is described again.
    /// </summary>
    private HighestStats highestStats;

    // How the kind on show stands to the deck; null while it is one to buy.
    private Func<(bool Selected, bool HasRoom)>? standing;

    public required Label description, title, selectBtnText;
    public required Button selectButton;
    public required Sprite buyBtnSprite, defaultBtnSprite;
    public required Action openShop;
    public StatOfUnitChangedChannelSO statOfUnitChangedChannel = Channels.UnitStats;

    // The panel of the heroes has these.
    public StatBars? stats;
    public FigureHolder? figure;
    public Image? unitIcon;
    public IReadOnlyDictionary<UnitType, Sprite>? unitTypes;

    // The panel of the spells has this.
    public Image? spellIcon;

    public void SetUnitDescription(Unit unit, Action toggle)
    {
        Describe(unit);
        stats?.Show(unit.GetUnitDataOfCurrentTier(), highestStats);
        OfferSelecting(() => (unit.selected, UnitManager.Instance.CanSelectUnit()), toggle);
    }

    public void SetSpellDescription(Spell spell, Action toggle)
    {
        Describe(spell);
        OfferSelecting(() => (spell.selected, SpellManager.Instance.CanSelectSpell()), toggle);
    }

    public void CreateShopDescription(Unit unit)
    {
        Describe(unit);
        stats?.Clear();
        OfferBuying();
    }

    public void CreateShopDescriptionSpell(Spell spell)
    {
        Describe(spell);
        OfferBuying();
    }

    /// <summary>Brings the select button in line with the deck.</summary>
    public void ActivateSelectButton()
    {
        // Without a standing the call yields null, which the pattern doesn't match, so a buy
        // button is left as it is.
        if (standing?.Invoke() is var (selected, hasRoom))
        {
            var text = selected ? TextId.UIdeselectButton : TextId.UIselectButton;
            // A selected card stays pressable in a full deck, because taking it out needs no room.
            // Only an unselected card with no room turns the button off.
            ShowButton(defaultBtnSprite, text, selectColor, interactable: selected || hasRoom);
        }
    }

    protected override void OnCreated()
    {
        statOfUnitChangedChannel.OnUnitStatChanged.Listen(this, (_, _) => UpdateHighestStats());
        UpdateHighestStats();
    }

    private void UpdateHighestStats() => highestStats = UnitManager.Instance.GetHighestStats();

    private void Describe(Unit unit)
    {
        var data = unit.GetUnitDataOfCurrentTier();
        title.Show(data.GetName);
        description.Show(data.GetDescription);
        // With no icon the right side isn't evaluated. With an icon but no dictionary the sprite
        // becomes null, and a type that the dictionary lacks throws.
        unitIcon?.Sprite = unitTypes?[data.unitType];
        figure?.Owner.DestroyChildren();
        figure?.Hold(unit.GetUnitVisual().Build().Scaled(FigureScale));
    }

    private void Describe(Spell spell)
    {
        var data = spell.GetSpellDataOfCurrentTier();
        title.Show(data.GetName);
        description.Show(data.GetDescriptionUI);
        spellIcon?.Sprite = data.image;
    }

    private void OfferSelecting(Func<(bool, bool)> kindStanding, Action toggle)
    {
        // Must be set before ActivateSelectButton, which draws nothing from a null standing.
        standing = kindStanding;
        selectButton.SetAction(toggle);
        ActivateSelectButton();
    }

    private void OfferBuying()
    {
        // Dropped so that a later ActivateSelectButton can't turn the buy button back into a
        // select button.
        standing = null;
        selectButton.SetAction(openShop);
        ShowButton(buyBtnSprite, TextId.UIbuyButton, buyColor, interactable: true);
    }

    private void ShowButton(Sprite sprite, TextId text, Color color, bool interactable)
    {
        selectButton.Owner.Require<Image>().Sprite = sprite;
        selectButton.Interactable = interactable;
        selectBtnText.Show(text);
        selectBtnText.Color = interactable ? color : Color.Grey;
    }
}
