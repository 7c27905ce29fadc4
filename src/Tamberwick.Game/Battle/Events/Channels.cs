/*
 * Hands out one shared asset per channel name, so that a component that raises an event and one
 * that listens for it meet on the same object. Each property passes its own name to Get, which
 * creates the asset on first use and returns the stored one from then on.
 */
using Tamberwick.Game.Battle.Audio;

namespace Tamberwick.Game.Battle.Events;

/// <summary>The app's channel assets. A component's channel fields start out as these.</summary>
public static class Channels
{
    private static readonly AppLocal<Dictionary<string, DataAsset>> assets = new(() => []);

    public static AudioChannel Audio => Get<AudioChannel>(nameof(Audio));
    public static ChallengePopupChannelSO ChallengeFailed => Get<ChallengePopupChannelSO>(nameof(ChallengeFailed));
    public static CollectableUIChannelSO Currencies => Get<CollectableUIChannelSO>(nameof(Currencies));
    /// <summary>
    /// EnemyPlaced, SpellPlaced and UnitPlaced have the same type, so only the name keeps them
    /// apart: stored by type, a placed spell would reach the listeners for units.
    /// </summary>
    public static DefaultChannelSO EnemyPlaced => Get<DefaultChannelSO>(nameof(EnemyPlaced));
    public static DefaultChannelSO SpellPlaced => Get<DefaultChannelSO>(nameof(SpellPlaced));
    public static DefaultChannelSO UnitPlaced => Get<DefaultChannelSO>(nameof(UnitPlaced));
    public static LocalizationUIChannelSO Language => Get<LocalizationUIChannelSO>(nameof(Language));
    public static SpellUnlockedChannelSO SpellUnlocked => Get<SpellUnlockedChannelSO>(nameof(SpellUnlocked));
    public static StatOfUnitChangedChannelSO UnitStats => Get<StatOfUnitChangedChannelSO>(nameof(UnitStats));
    public static UnitDragChannelSO CardDrag => Get<UnitDragChannelSO>(nameof(CardDrag));
    public static UnitDragDeleteChannelSO UnitDeleted => Get<UnitDragDeleteChannelSO>(nameof(UnitDeleted));
    public static UnitPlacementDrag GroupDrag => Get<UnitPlacementDrag>(nameof(GroupDrag));
    public static UnitUnlockedChannelSO UnitUnlocked => Get<UnitUnlockedChannelSO>(nameof(UnitUnlocked));
    public static UpgradeChannelSO UpgradeBought => Get<UpgradeChannelSO>(nameof(UpgradeBought));
    public static WaveEndedChannelSO WaveEnded => Get<WaveEndedChannelSO>(nameof(WaveEnded));

    /// <summary>
    /// A name must stay with one type, or the cast throws. Replacing a stored asset would strand
    /// the handlers subscribed to the old one.
    /// </summary>
    private static T Get<T>(string name)
        where T : DataAsset, new() =>
        (T)(assets.Value.GetValueOrDefault(name) ?? (assets.Value[name] = new T { name = name }));
}
