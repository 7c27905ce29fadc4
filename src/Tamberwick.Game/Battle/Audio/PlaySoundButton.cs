using Tamberwick.Game.Battle.Events;

namespace Tamberwick.Game.Battle.Audio;

/// <summary>Gives the button on its object a click sound.</summary>
public sealed class PlaySoundButton : Component
{
    public AudioChannel channel = Channels.Audio;
    public AudioDataSO.UISounds uiSoundType;

    protected override void OnStart() => Owner.Require<Button>().Clicked += () => channel.Play(this, uiSoundType);
}
