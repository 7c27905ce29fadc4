/*
 * Reads the game's sounds into one AudioDataSO. A single SoundReader, opened on the instruments,
 * serves the effect files and the music. Effects ties each recipe to an enum member by name, while
 * music is listed by hand in Read, so a new piece needs its own entry there.
 */
using Tamberwick.Engine.Audio;
using Tamberwick.Game.Battle.Audio;
using static Tamberwick.Game.Battle.Audio.AudioDataSO;

namespace Tamberwick.Game.Content;

/// <summary>Builds the sound table from the recipes and scores, and checks that every kind has its sound.</summary>
public static class SoundTable
{
    public static AudioDataSO Read(ContentFolder folder)
    {
        var reader = new SoundReader(folder, "sound/instruments.json");
        return new AudioDataSO
        {
            name = "Sounds",
            weaponSounds = Effects<WeaponSoundType>(reader, "sound/weapons.json"),
            spellSounds = Effects<SpellSoundType>(reader, "sound/spells.json"),
            footStepSounds = Effects<FootStepSoundType>(reader, "sound/footsteps.json"),
            uiSounds = Effects<UISounds>(reader, "sound/interface.json"),
            musicSounds =
            [
                new(Music.HomeScreen, [reader.ReadMusic("sound/music/home.json")]),
                new(Music.Battle, [reader.ReadMusic("sound/music/battle.json")]),
            ],
        };
    }

    private static List<SoundClip<T>> Effects<T>(SoundReader reader, string file)
        where T : struct, Enum
    {
        var clips = reader.ReadEffects(file);
        var kinds = Enum.GetNames<T>();
        // Unknown names are looked for before missing ones, so a misspelt key is reported itself
        // and not as the kind it leaves without a recipe.
        if (clips.Keys.Except(kinds).FirstOrDefault() is { } unknown)
            throw new ContentException(file, unknown, $"expected one of {string.Join(", ", kinds)}");
        if (kinds.Except(clips.Keys).FirstOrDefault() is { } missing)
            throw new ContentException(file, "", $"expected a recipe for {missing}");

        // Parsing cannot fail here, as the keys have just been matched exactly, case included,
        // against the enum's names.
        return [.. clips.Select(entry => new SoundClip<T>(Enum.Parse<T>(entry.Key), [entry.Value]))];
    }
}
