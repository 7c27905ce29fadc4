namespace Tamberwick.Game.Home.Storefront;

/// <summary>One gem or ruby pack.</summary>
public sealed class ShopItemSO : DataAsset
{
    public const string NoSale = "0";

    public required Sprite? icon;
    public required GemType gemType;

    /// <summary>What the card's banner says.</summary>
    public string sale = NoSale;

    public float discount;

    public bool IsOnSale => discount > 0 && sale != NoSale;
}
