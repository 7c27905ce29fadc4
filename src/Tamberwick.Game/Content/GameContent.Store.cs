/*
 * Loads the store file on first use and turns it into what the storefront shows. ShopData gathers
 * the pictures once, and ShopItem takes its icon from there. Gem and ruby sizes worth 0 get no
 * picture.
 */
using Tamberwick.Game.Content.Store;
using Tamberwick.Game.Home.Storefront;

namespace Tamberwick.Game.Content;

// The storefront. The picture of an offer is found by its name or its size.
public sealed partial class GameContent
{
    public StoreFile Store => field ??= Folder.ReadJson(StoreFile.Path, ContentJson.Strict.StoreFile);

    public ShopDataSO ShopData => field ??= new ShopDataSO
    {
        units = StorePictures(Store.Units.Select(entry => entry.Item), "units/"),
        spells = StorePictures(Store.Spells.Select(entry => entry.Item), "spells/"),
        gems = StorePictures(Enum.GetValues<GemType>().Where(size => ShopDataSO.GetGemValue(size) > 0), "store/Gems"),
        rubies = StorePictures(
            Enum.GetValues<GemType>().Where(size => ShopDataSO.GetRubyValue(size) > 0), "store/Rubies"),
    };

    /// <summary>
    /// Makes a new item at each call. A discount of 0 or less gives the NoSale label.
    /// </summary>
    public ShopItemSO ShopItem(StoreFile.Entry<GemType> entry, bool isGems) => new()
    {
        icon = isGems ? ShopData.GetGemsSprite(entry.Item) : ShopData.GetRubySprite(entry.Item),
        gemType = entry.Item,
        discount = entry.Discount,
        sale = entry.Discount > 0 ? StoreLabels.Discount(entry.Discount) : ShopItemSO.NoSale,
    };

    /// <summary>
    /// Distinct matters: ToDictionary throws on a repeated key, and the file may list an item
    /// twice.
    /// </summary>
    private static Dictionary<T, Sprite> StorePictures<T>(IEnumerable<T> items, string prefix)
        where T : Enum => items.Distinct().ToDictionary(item => item, item => Art.Get($"{prefix}{item}"));
}
