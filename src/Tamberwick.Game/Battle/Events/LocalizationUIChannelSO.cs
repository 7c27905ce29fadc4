/*
 * The payload type is plain EventArgs, which names no language, so a handler must look the choice
 * up elsewhere.
 */
namespace Tamberwick.Game.Battle.Events;

/// <summary>The player has chosen another language.</summary>
public sealed class LocalizationUIChannelSO : DataAsset
{
    public ChannelEvent<EventArgs> OnLocalizationChangedEvent { get; } = new();

    public void RaiseEvent(object sender, EventArgs e) => OnLocalizationChangedEvent.Raise(sender, e);
}
