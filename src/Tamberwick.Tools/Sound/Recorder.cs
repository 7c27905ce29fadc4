using Tamberwick.Engine.Audio;
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;

namespace Tamberwick.Tools.Sound;

/// <summary>Stands in for the audio device: after every frame it takes as much of the mix as the frame lasted.</summary>
public sealed class Recorder(int framesPerSecond)
{
    private readonly List<float[]> stretches = [];
    private bool isListening;

    /// <summary>How often each kind of sound was asked for, by its family and name.</summary>
    public SortedDictionary<string, int> Requests { get; } = [];

    public double Seconds => stretches.Count / (double)framesPerSecond;

    public void Frame(GameDriver game, Action step)
    {
        step();
        game.App.Run(Take);
    }

    public float[] Recording() => [.. stretches.SelectMany(stretch => stretch)];

    private void Take()
    {
        if (!isListening)
            Listen();
        var stretch = new float[2 * Mixer.SampleRate / framesPerSecond];
        App.Current.Mixer.Mix(stretch);
        stretches.Add(stretch);
    }

    // A device hears clips only once they are made. Making them all first keeps every sound on its beat.
    private void Listen()
    {
        foreach (var clip in SoundManager.Instance.audioData.AllClips)
            clip.Render();
        Channels.Audio.OnEventRaised.Subscribe(Count);
        isListening = true;
    }

    private void Count(object sender, EventArgs request)
    {
        var kind = request switch
        {
            OnWeaponSoundPlayedArgs weapon => $"weapon {weapon.weaponType}",
            OnFootStepSoundPlayedArgs step => $"footstep {step.footStepType}",
            OnUIAudioPlayedArgs ui => $"ui {ui.uiSoundType}",
            OnSpellSoundPlayedArgs spell => $"spell {spell.spellSoundType}",
            _ => "other",
        };
        Requests[kind] = Requests.GetValueOrDefault(kind) + 1;
    }
}
