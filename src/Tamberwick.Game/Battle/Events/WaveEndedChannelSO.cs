namespace Tamberwick.Game.Battle.Events;

/// <summary>A wave that was not the last has been cleared.</summary>
public sealed class WaveEndedChannelSO : DataAsset
{
    public ChannelEvent<OnWaveEndedEventArgs> OnWaveEnded { get; } = new();

    public void RaiseEvent(object sender, OnWaveEndedEventArgs e) => OnWaveEnded.Raise(sender, e);

    public sealed class OnWaveEndedEventArgs : EventArgs
    {
        public int waveThatEnded { get; init; }
    }
}
