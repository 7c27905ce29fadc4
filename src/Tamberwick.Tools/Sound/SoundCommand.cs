/*
 * Measures sound for peaks, clicks and loudness, either from a recording on disk or from a game
 * the bot plays. Measure reads the file and judges it alone. Run plays a level with a Recorder
 * attached to each frame, then has Solos play the clips of the sound table one by one and Silent
 * list the kinds without a clip; Report prints the details and turns them into figures and faults.
 * Both ways share Faults, so a recording and a live run are held to the same limits.
 */
using System.CommandLine;
using Tamberwick.Engine.Audio;
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Tools.Playing;
using static Tamberwick.Game.Battle.Audio.AudioDataSO;

namespace Tamberwick.Tools.Sound;

/// <summary><c>sound</c>: records what a player hears in a whole run, and measures it and every clip alone.</summary>
public static class SoundCommand
{
    // Just under full scale: the limiter's ceiling lies well below it, so a peak here means it failed.
    private const float ClippingDb = -0.1f;

    public static Command Create()
    {
        var wav = new Option<string?>("--wav") { Description = "Also writes the recording to this WAV file." };
        var level = new Option<int>("--level") { Description = "Counted from 1.", DefaultValueFactory = _ => 1 };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var recording = new Option<string?>("--recording")
        {
            Description = "Measures this WAV, or raw 32-bit stereo at 48 kHz such as SDL's disk driver writes, instead.",
        };
        var command = new Command("sound", "Plays a run with the bot through the mixer; measures peaks, clicks, loudness.")
        {
            wav, level, seed, recording,
        };
        // A given --recording wins: no game is started, and --wav, --level and --seed go unread.
        command.SetAction(given => given.GetValue(recording) is { } file
            ? Measure(file)
            : Run(given.GetValue(wav), given.GetValue(level), given.GetValue(seed)));
        return command;
    }

    private static int Measure(string file)
    {
        float[] heard;
        try
        {
            // A file that cannot be opened or has the wrong format becomes a reported fault
            // instead of an exception.
            heard = WaveFile.Read(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return Outcome.Report(new { }, $"Cannot read {file}: {error.Message}");
        }

        var (peak, clicks) = (Meter.PeakDb(heard), Meter.Clicks(heard, goesOn: true));
        // Prints the first 20 places, while the report counts them all. Clicks are given in stereo
        // frames, so at 48 kHz frame 24000 is 0.5 s.
        foreach (var frame in clicks.Take(20))
            Console.WriteLine($"click at {frame / (double)Mixer.SampleRate:0.000} s");
        // Two samples make one frame, hence the 2.0: 960000 samples at 48 kHz last 10 s.
        return Outcome.Report(
            new
            {
                seconds = Math.Round(heard.Length / 2.0 / Mixer.SampleRate, 1),
                peakDb = Round(peak),
                clicks = clicks.Count,
                loudnessDb = Round(Meter.Loudness(heard)),
                loudestMomentDb = Round(Meter.LoudestMoment(heard)),
            },
            Faults(peak, clicks.Count));
    }

    /// <summary>
    /// Both faults can be reported together. The limit itself counts as clipping, so a peak of
    /// exactly ClippingDb fails.
    /// </summary>
    private static List<string> Faults(float peak, int clicks)
    {
        List<string> faults = [];
        if (peak >= ClippingDb)
            faults.Add($"The sound peaks at {peak:0.00} dB, which clips.");
        if (clicks > 0)
            faults.Add($"The sound clicks {clicks} times.");
        return faults;
    }

    private static int Run(string? wav, int level, int seed)
    {
        // The recorder must have the same frame rate as the driver below, since it takes
        // SampleRate / framesPerSecond frames of sound per game frame; otherwise the recording
        // would run longer or shorter than the game. It is created outside the try so that the
        // catch can still tell how much was recorded.
        var recorder = new Recorder(Bot.FramesPerSecond);
        try
        {
            // A level above 1 has to be unlocked in the save before the bot can play it; for level
            // 1 the record is left alone.
            using var game = new GameDriver(new DriverOptions
            {
                Seed = seed,
                FramesPerSecond = Bot.FramesPerSecond,
                Frame = recorder.Frame,
                Record = level > 1 ? record => record.unlockedLevels = level : null,
            });
            var bot = new Bot(game, seed);
            // The bot visits the home screen before and after the level, so the recording takes in
            // both places.
            bot.GoHome();
            Console.WriteLine(bot.Play(Mode.Normal, level));
            bot.GoHome();
            game.Run(3);

            (List<Solo> Solos, List<string> Silent) table = ([], []);
            // The sound manager is reached inside the app's own Run, as the recorder does, and
            // while the game still lives.
            game.App.Run(() => table = (Solos(SoundManager.Instance), Silent(SoundManager.Instance.audioData)));
            return Report(recorder, table.Solos, table.Silent, wav);
        }
        catch (GameFault fault)
        {
            // A run that breaks off reports the seconds recorded so far; the clips are not
            // measured and no WAV is written.
            return Outcome.Report(new { seconds = recorder.Seconds }, fault.Message);
        }
    }

    private static int Report(Recorder recorder, List<Solo> solos, List<string> silent, string? wav)
    {
        // Joins the stretches once; the WAV and all measurements of the mix use this one array.
        var heard = recorder.Recording();
        if (wav is not null)
            WaveFile.Write(wav, heard);

        foreach (var solo in solos)
            Console.WriteLine(solo);
        foreach (var (kind, times) in recorder.Requests)
            Console.WriteLine($"asked for {kind}: {times}");

        var clicks = Meter.Clicks(heard, goesOn: true);
        foreach (var frame in clicks.Take(20))
            Console.WriteLine($"click at {frame / (double)Mixer.SampleRate:0.000} s");

        var peak = Meter.PeakDb(heard);
        // Faults of the whole mix come first, then kinds without a clip, then single clips. A clip
        // that both clips and clicks adds two lines.
        var faults = Faults(peak, clicks.Count);
        faults.AddRange(silent.Select(kind => $"The sound table has no clip for {kind}."));
        faults.AddRange(solos.Where(solo => solo.PeakDb >= ClippingDb).Select(solo => $"{solo.Name} clips."));
        faults.AddRange(solos.Where(solo => solo.Clicks + solo.SeamClicks > 0).Select(solo => $"{solo.Name} clicks."));

        // Families are told by the first word of a solo's name, so "music Battle" counts under
        // "music", and new names must keep that form. Loudness is the loudest moment for a clip
        // played once but the overall loudness for a loop, so a family with both kinds mixes the
        // two measures.
        return Outcome.Report(
            new
            {
                seconds = Math.Round(recorder.Seconds, 1),
                peakDb = Round(peak),
                clicks = clicks.Count,
                loudnessDb = Round(Meter.Loudness(heard)),
                loudestMomentDb = Round(Meter.LoudestMoment(heard)),
                kindsAskedFor = recorder.Requests.Count,
                families = solos.GroupBy(solo => solo.Name.Split(' ')[0]).ToDictionary(
                    family => family.Key,
                    family => new
                    {
                        clips = family.Count(),
                        quietestDb = Round(family.Min(solo => solo.LoudnessDb)),
                        loudestDb = Round(family.Max(solo => solo.LoudnessDb)),
                        peakDb = Round(family.Max(solo => solo.PeakDb)),
                        clicks = family.Sum(solo => solo.Clicks + solo.SeamClicks),
                    }),
            },
            faults);
    }

    /// <summary>Every clip of the sound table, at the volume of the source that plays it.</summary>
    private static List<Solo> Solos(SoundManager sounds)
    {
        // Effects are measured at the volume their source has at this moment, music at the
        // constants of SoundManager.
        var table = sounds.audioData;
        return
        [
            .. Each("weapon", table.weaponSounds, sounds.sfxEffectsSource.Volume),
            .. Each("spell", table.spellSounds, sounds.spellSource.Volume),
            .. Each("footstep", table.footStepSounds, sounds.footStepSource.Volume),
            .. Each("ui", table.uiSounds, sounds.uiEffectsSource.Volume),
            .. Piece("HomeScreen", table.ClipOf(Music.HomeScreen), SoundManager.HomeMusicVolume),
            .. Piece("Battle", table.ClipOf(Music.Battle), SoundManager.BattleMusicVolume),
        ];
    }

    /// <summary>The kinds that would play nothing.</summary>
    private static List<string> Silent(AudioDataSO table) =>
    [
        .. Missing("weapon", table.ClipOf, Enum.GetValues<WeaponSoundType>()),
        .. Missing("spell", table.ClipOf, Enum.GetValues<SpellSoundType>()),
        .. Missing("footstep", table.ClipOf, Enum.GetValues<FootStepSoundType>()),
        .. Missing("ui", table.ClipOf, Enum.GetValues<UISounds>()),
        .. Missing("music", table.ClipOf, Enum.GetValues<Music>()),
    ];

    /// <summary>
    /// Goes through the values of the enum and not the table's entries, so a kind that has no entry
    /// at all is asked for too.
    /// </summary>
    private static IEnumerable<string> Missing<T>(string family, Func<T, AudioClip?> clipOf, T[] kinds) =>
        kinds.Where(kind => clipOf(kind) is null).Select(kind => $"{family} {kind}");

    /// <summary>
    /// A missing piece yields no solo here; Silent reports it.
    /// </summary>
    private static IEnumerable<Solo> Piece(string name, AudioClip? clip, float volume) =>
        clip is null ? [] : [Solo.Looped($"music {name}", clip, volume)];

    /// <summary>
    /// Entries without clips are skipped, and of several clips the first one stands for its entry.
    /// Its IsLoop decides whether it is played past its end to test the seam or once to its end.
    /// </summary>
    private static IEnumerable<Solo> Each<T>(string family, List<SoundClip<T>> entries, float volume) =>
        entries.Where(entry => entry.audioClip.Count > 0)
            .Select(entry => entry.audioClip[0] is { IsLoop: true } loop
                ? Solo.Looped($"{family} {entry.soundType}", loop, volume)
                : Solo.Once($"{family} {entry.soundType}", entry.audioClip[0], volume));

    /// <summary>
    /// For display: faults are judged on the exact values, so a peak of -0.14 dB is shown as -0.1
    /// and still passes.
    /// </summary>
    private static double Round(float db) => Math.Round(db, 1);
}
