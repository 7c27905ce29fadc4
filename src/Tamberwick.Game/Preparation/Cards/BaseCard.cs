using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Game.Preparation.Cards;

/// <summary>The one card of the game, for heroes, spells and monsters. It fills whichever parts it has.</summary>
public sealed partial class BaseCard : Component
{
    private const string Unknown = "???";

    public required Image image;
    public SceneObject? buyNowBanner;

    /// <summary>The gold that comes with an offer of an endless run, and the tag that it is written on.</summary>
    public Label? goldAmount;

    public SceneObject? goldTag;
    public StatOfUnitChangedChannelSO? statOfUnitChangedChannel = Channels.UnitStats;

    // The kind that the card stands for on the deck screens.
    public UnitName unitNameEnum;
    public SpellName spellNameEnum;

    /// <summary>Whether the card keeps its stats secret.</summary>
    public bool locked { get; private set; }

    public void ShowBackSide(bool isSpell) => Show(isSpell ? backSideSpell : backSide, faceUp: false);

    public void ActivateBuyNowBanner() => buyNowBanner?.Active = true;

    public void DeactivateBuyNowBanner() => buyNowBanner?.Active = false;

    /// <summary>Lifts the card over the rest of the screen.</summary>
    public void IncreaseOrderInSortingLayer(int order) => Owner.OnLayer(Layer.Ui, (Owner.Sorting?.Order ?? 0) + order);

    public void SetUnitName(UnitName name) => unitNameEnum = name;

    public UnitName GetUnitName() => unitNameEnum;

    public void SetSpellName(SpellName name) => spellNameEnum = name;

    public SpellName GetSpellName() => spellNameEnum;

    protected override void OnCreated() =>
        statOfUnitChangedChannel?.OnUnitStatChanged.Listen(this, (_, _) => RefreshUnitStats());

    private static void FillStars(int tier, SceneObject? row)
    {
        foreach (var star in row?.Children.Take(tier) ?? [])
            star.Active = true;
    }

    private void Show(Sprite? side, bool faceUp)
    {
        image.Sprite = side;
        Owner.SetChildrenActive(faceUp);
    }

    private void FillGold(int gold)
    {
        goldAmount?.Text = gold.ToText();
        goldTag?.Active = true;
    }
}
