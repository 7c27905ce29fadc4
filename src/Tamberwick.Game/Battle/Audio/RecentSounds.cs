/*
 * Keeps a kind, a place and an end time for each sound, and drops the ended ones only when a count
 * is asked for. SoundManager uses the counts to hold back crowds of alike sounds.
 */
namespace Tamberwick.Game.Battle.Audio;

/// <summary>Sounds that count as playing for a while of game time, without a timer or an object each.</summary>
public sealed class RecentSounds<TKind>
{
    private readonly List<(TKind Kind, Vector3 Position, double Until)> sounds = [];

    public int Count
    {
        get
        {
            ForgetEnded();
            return sounds.Count;
        }
    }

    public void Add(TKind kind, Vector3 position, float seconds) => sounds.Add((kind, position, Time.Now + seconds));

    public int CountNear(TKind kind, Vector3 position, float distance)
    {
        ForgetEnded();
        var count = 0;
        foreach (var sound in sounds)
        {
            if (EqualityComparer<TKind>.Default.Equals(sound.Kind, kind)
                && Vector3.Distance(sound.Position, position) <= distance)
                count++;
        }

        return count;
    }

    /// <summary>
    /// A sound added at time 10 for 2 seconds no longer counts at exactly 12.
    /// </summary>
    private void ForgetEnded() => sounds.RemoveAll(static sound => sound.Until <= Time.Now);
}
