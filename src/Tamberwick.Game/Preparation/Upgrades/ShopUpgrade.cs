/*
 * Holds the selling logic that the basic and unique cards share. A subclass calls Offer to put an
 * upgrade and its price on the card, a short press leads to BuyUpgrade, and OnBought lets the
 * subclass add its own effects. An offer sells once: the card stays bought until Offer is called
 * again. OnLateFrame keeps the grey cover and the info panel in step with the player's gold and
 * the press.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;

namespace Tamberwick.Game.Preparation.Upgrades;

/// <summary>A card of the shop: a short press buys it, and a long one shows what it does.</summary>
public abstract class ShopUpgrade(ShopUpgrade.Parts parts) : Component, IPressHandler
{
    private const float LongPressSeconds = 0.3f;

    public UpgradeChannelSO upgradeChannel = Channels.UpgradeBought;
    public AudioChannel audioChannel = Channels.Audio;
    public AudioDataSO.UISounds buyItem = AudioDataSO.UISounds.BuyItem;

    /// <summary>
    /// Null while nothing is pressed. Comparisons with a null difference are false, so no purchase
    /// and no panel can come from it.
    /// </summary>
    private double? holdStartTime;

    /// <summary>What the card shows; null until it has been given something.</summary>
    public UnitUpgradeSO? Upgrade { get; private set; }

    /// <summary>
    /// Fixed when the offer is made; later changes to the upgrade's own price don't reach a card
    /// already dealt.
    /// </summary>
    public int Price { get; private set; }

    public bool IsForSale { get; private set; }
    public bool CanBeBought => IsForSale && GameData.gold >= Price;

    protected Parts Look => parts;

    public void BuyUpgrade()
    {
        if (!CanBeBought || Upgrade is not { } upgrade)
            return;

        // Closes the offer first, so a second call finds CanBeBought false and can't charge again.
        IsForSale = false;
        parts.feedback.Play();
        upgradeChannel.RaiseEvent(this, new() { upgrade = upgrade, price = Price });
        GameData.gold -= Price;
        upgrade.Upgrade();
        OnBought(upgrade);

        parts.gold.Active = false;
        parts.bought.Owner.Active = true;
        parts.bought.Type(TextId.uiBoughtShop);
        audioChannel.Play(this, buyItem);
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => holdStartTime = Time.Now;

    void IPressHandler.OnPointerUp(PointerEvent pointer)
    {
        // A release after 0.2 seconds buys; one after 0.5 only ends the look at the panel, which
        // OnLateFrame then hides.
        if (Time.Now - holdStartTime < LongPressSeconds)
            BuyUpgrade();
        holdStartTime = null;
    }

    /// <summary>
    /// With forSale false the card still shows its upgrade, but with the maximum-level text for a
    /// price and greyed out, whatever gold the player has.
    /// </summary>
    protected void Offer(UnitUpgradeSO upgrade, int price, bool forSale = true)
    {
        (Upgrade, Price, IsForSale) = (upgrade, price, forSale);
        parts.card.CreateCard(upgrade);
        parts.price.Show(forSale ? price.ToText() : TextId.uiMaxLevel.Text());
        parts.upInfoDescription.Show(upgrade.GetUpgradeDescription());
        parts.upInfoIcon.Sprite = upgrade.image;
        parts.gold.Active = true;
        parts.bought.Owner.Active = false;
    }

    /// <summary>
    /// Runs after the upgrade has taken effect and before the card shows its bought mark.
    /// </summary>
    protected virtual void OnBought(UnitUpgradeSO upgrade) { }

    protected override void OnLateFrame()
    {
        parts.greyOut.Active = !CanBeBought;
        parts.holdImage.Active = Time.Now - holdStartTime > LongPressSeconds;
    }

    /// <summary>The pieces of a card. <c>gold</c> is its price tag and <c>holdImage</c> the long press's panel.</summary>
    public sealed record Parts(
        UpgradeCard card, Label price, SceneObject gold, SceneObject greyOut, Typewriter bought,
        SceneObject holdImage, Label upInfoDescription, Image upInfoIcon, Feedback feedback);
}
