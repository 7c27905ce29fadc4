/*
 * Lays out the panel for one pack and shows which of its contents the player already owns.
 * CreatePackShopDescription drops the old tiles, sizes the grid, adds a tile for each unit and
 * spell, fills the gem row and ends with Sell. AddTile stores each tile with a test of ownership,
 * and ShowStanding runs those tests to switch the owned marks.
 */
using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Game.Home.Storefront;

/// <summary>The panel of a pack: a tile for each unit and spell, and a row for its gems.</summary>
public sealed class PackShopDescription : SalePanel
{
    /// <summary>
    /// Holds tests, not answers, so a mark follows an unlock the next time ShowStanding runs.
    /// </summary>
    private readonly List<(PackItem Tile, Func<bool> IsOwned)> tiles = [];

    public required Layout unitGridLayout;
    public required Template<PackItem> packContent;
    public required Template laserSword;
    public required SceneObject gemRow;
    public required Image gemsIcon;
    public required Label gemAmount;

    public void CreatePackShopDescription(
        SpellName[] spells, UnitName[] units, GemType gemType, string priceText, TextId packName, bool premiumPack,
        ShopItemPresenter shop)
    {
        // Goes together with DestroyChildren below: an entry left here would have ShowStanding
        // touch a destroyed tile.
        tiles.Clear();
        unitGridLayout.Owner.At(2, premiumPack ? 35 : 53).DestroyChildren();
        // A premium pack gets four columns. Otherwise three units and two spells make 5, more than
        // 4, so three columns, while four things get two.
        unitGridLayout.Columns = premiumPack ? 4 : units.Length + spells.Length > 4 ? 3 : 2;
        var cell = premiumPack ? 75 : 100;
        foreach (var unit in units)
        {
            var picture = shopDataSO.GetSpriteForUnit(unit);
            var tile = AddTile(picture, cell, () => UnitManager.Instance.IsUnitUnlocked(unit));
            // The var pattern matches whatever it is given, so a Laserman tile gets its sword in a
            // premium pack too; the last test only decides whether the sword is moved.
            if (unit == UnitName.Laserman && laserSword.Instantiate(tile.image.Owner) is var sword && !premiumPack)
                sword.At(-1.18f, 0.11f);
        }

        foreach (var spell in spells)
            AddTile(shopDataSO.GetSpriteForSpell(spell), cell, () => SpellManager.Instance.IsSpellUnlocked(spell));

        parts.Description.Show(spells.Length > 0 ? TextId.UIshopContainsSpells : TextId.UIshopContainsUnits);
        gemRow.Active = gemType != GemType.None;
        gemsIcon.Sprite = shopDataSO.GetGemsSprite(gemType);
        gemAmount.ShowGain(ShopDataSO.GetGemValue(gemType), isGems: true);
        Sell(packName, priceText, shop);
    }

    // A pack costs the same however much of it the player has, so they should see that before they pay.
    protected override void ShowStanding()
    {
        base.ShowStanding();
        foreach (var (tile, isOwned) in tiles)
            tile.ownedMark.Active = isOwned();
    }

    private PackItem AddTile(Sprite? picture, float size, Func<bool> isOwned)
    {
        var tile = packContent.Instantiate(unitGridLayout.Owner);
        tile.Owner.Sized(size, size);
        tile.image.Sprite = picture;
        tiles.Add((tile, isOwned));
        return tile;
    }
}
