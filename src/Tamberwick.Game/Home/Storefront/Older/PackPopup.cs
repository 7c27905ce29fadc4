/*
 * Rebuilds the popup's tiles for one pack: units first, then spells, then the gems if there are
 * any. AddItem creates a tile, fills it and delays its Feedback by its place in the row, so the
 * tiles appear in turn. The prices arrive as ready texts and are only shown.
 */
using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Game.Home.Storefront.Older;

/// <summary>The older popup of a pack, whose contents spring up one after another.</summary>
public sealed class PackPopup : Component
{
    private const float SecondsApart = 0.4f;

    public required Template<PackItem> packContent;
    public required Template laserSword;
    public required SceneObject packContentParent;
    public required Feedback buyBtnPlayer;
    public required Label oldPrice, discountPrice;
    public required ShopDataSO shopDataSO;

    public void InitializePackPopup(
        SpellName[] spells, UnitName[] units, GemType gemType, string oldPriceText, string priceText)
    {
        packContentParent.DestroyChildren();
        // Only units count here: four or more move the row to x = 450, whatever the number of
        // spells.
        if (units.Length > 3)
            packContentParent.LocalPosition = packContentParent.LocalPosition with { X = 450 };

        // Counts tiles across both loops. Two units, a spell and gems get places 0 to 3 and so
        // start after 0, 0.4, 0.8 and 1.2 seconds.
        var shown = 0;
        foreach (var unit in units)
        {
            var item = AddItem(shopDataSO.GetSpriteForUnit(unit), "", shown++);
            // The sword is a separate object, hung under the image so that it goes along with it.
            if (unit == UnitName.Laserman)
                laserSword.Instantiate(item.image.Owner);
        }

        foreach (var spell in spells)
            AddItem(shopDataSO.GetSpriteForSpell(spell), TextId.uiShopNewSpell.Text(), shown++);
        if (gemType != GemType.None)
        {
            var count = $"x{ShopDataSO.GetGemValue(gemType).ToText()}";
            var gems = AddItem(shopDataSO.GetGemsSprite(gemType), count, shown);
            gems.image.Owner.Sized(150, 150).At(gems.image.Owner.AnchoredPosition.X, 0);
        }

        oldPrice.Show(oldPriceText);
        discountPrice.Show(priceText);
        buyBtnPlayer.Play();
    }

    private PackItem AddItem(Sprite? picture, string caption, int place)
    {
        var item = packContent.Instantiate(packContentParent);
        item.image.Sprite = picture;
        item.label.Show(caption);
        item.After(SecondsApart * place, item.Owner.Require<Feedback>().Play);
        return item;
    }
}
