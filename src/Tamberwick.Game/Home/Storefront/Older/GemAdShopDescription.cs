using static Tamberwick.Game.Battle.Audio.AudioDataSO;

namespace Tamberwick.Game.Home.Storefront.Older;

/// <summary>The older panel of the free gems and rubies. Its rests are apart from those of the newer one.</summary>
public sealed class GemAdShopDescription : AdShopDescription
{
    protected override UISounds? CloseSound => null;

    public void CreateGemAdShopDescription(Sprite icon, int amount, TextId productName, bool isGems)
    {
        Show(icon, amount, isGems);
        parts.Name.Type(productName);
    }

    protected override string PrefKey(bool gems) => gems ? "LastAdWatchTime" : "LastAdWatchTimeRubies";
}
