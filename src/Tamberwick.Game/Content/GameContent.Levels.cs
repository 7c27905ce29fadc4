using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Battle.Waves;
using Tamberwick.Game.Content.Levels;
using Tamberwick.Game.Content.Units;

namespace Tamberwick.Game.Content;

// The levels and their waves.
public sealed partial class GameContent
{
    private readonly Dictionary<LevelType, LevelSO[]> levels = [];
    private readonly Dictionary<string, WaveSO[]> waves = [];

    public LevelsFile LevelsFile => field ??= Folder.ReadJson(LevelsFile.Path, ContentJson.Strict.LevelsFile);

    /// <summary>How many levels the campaign has.</summary>
    public int LevelCount => LevelsFile.Campaign.Length;

    public LevelSO EndlessLevel => field ??= NewLevel(LevelsFile.Endless, LevelType.Normal);

    /// <summary>The waves that the endless level repeats after its opening ones.</summary>
    public WaveSO[] EndlessCycle => Waves(EndlessCycleId);

    public string EndlessCycleId => $"{LevelsFile.Endless.Id}Cycle";

    /// <summary>The names of all files of waves.</summary>
    public IReadOnlyList<string> WaveFileIds => [.. LevelsFile.All().Select(level => level.Id), EndlessCycleId];

    /// <summary>A carousel's list: the campaign at one difficulty, and after it the entry for "Coming soon".</summary>
    public IReadOnlyList<LevelSO> Levels(LevelType type) => Cached(levels, type, () =>
    [
        .. LevelsFile.Campaign.Select(level => NewLevel(level, type)),
        new LevelSO { name = "ComingSoon", levelName = TextId.levelComingSoon, levelType = type },
    ]);

    public WaveSO[] Waves(LevelFile level) => Waves(level.Id);

    public WaveSO[] Waves(string id) => Cached(waves, id, () => ReadWaves(id));

    /// <summary>Replaces a wave's sub-waves, in its file and then in the asset. Returns the file's path.</summary>
    public string SaveWave(WaveSO wave, List<SubWave> subWaves)
    {
        var id = waves.Single(loaded => loaded.Value.Contains(wave)).Key;
        var index = Array.IndexOf(waves[id], wave);
        // Read afresh, so that what has been typed into the file's other waves meanwhile is kept.
        var stored = ReadWaves(id);
        if (stored.Length != waves[id].Length)
            throw new ContentException(WaveFile.PathOf(id), "", "waves were added or removed since it was loaded");

        stored[index].subWaves = subWaves;
        var path = Path.GetFullPath(Folder.FullPath(WaveFile.PathOf(id)));
        AtomicFile.Write(path, WaveWriter.Write(stored));
        // Reading it back gives every monster its variants, at the strength of this wave.
        wave.subWaves = ReadWaves(id)[index].subWaves;
        return path;
    }

    private LevelSO NewLevel(LevelFile level, LevelType type) => new()
    {
        name = level.Id,
        levelName = level.Name,
        sceneName = level.Scene,
        levelType = type,
        isEndless = level == LevelsFile.Endless,
        footStepsSound = level.Ground,
        challenges = level.Challenges,
        gemsToUnlock = (int)(level.Gems * LevelsFile.RewardFactor(type)),
        rubiesToUnlock = (int)(level.Rubies * LevelsFile.RewardFactor(type)),

        // The harder difficulties come after Normal, which has handed these out.
        unitsToUnlock = type == LevelType.Normal ? level.Units : [],
        spellsToUnlock = type == LevelType.Normal ? level.Spells : [],
        perkToUnlock = type == LevelType.Normal ? [.. level.Perks.Select(PerkAsset)] : [],
        unitUpgradesToUnlock = type == LevelType.Normal ? [.. level.Upgrades.Select(Upgrade)] : [],
    };

    private WaveSO[] ReadWaves(string id)
    {
        var files = Folder.ReadJson(WaveFile.PathOf(id), ContentJson.Strict.WaveFileArray);
        return [.. files.Select((file, i) => NewWave(id, i + 1, file, StrengthAt(i / Math.Max(1f, files.Length - 1))))];

        // The progress runs from 0 for the first wave to 1 for the last.
        float StrengthAt(float progress) => id == EndlessCycleId
            ? LevelsFile.Endless.Strength
            : MathF.Pow(LevelsFile.All().First(level => level.Id == id).Strength, progress);
    }

    private WaveSO NewWave(string id, int number, WaveFile file, float strength)
    {
        // Strengthening changes a template for good, so no two waves and no two difficulties share one.
        var variants = new Dictionary<string, UnitTemplate[]>();
        return new WaveSO
        {
            name = $"{id} wave {number}",
            gold = file.Gold,
            percentIncrease = file.Strength,
            subWaves =
            [
                .. file.SubWaves.Select(subWave => new SubWave
                {
                    duration = subWave.Duration,
                    enemies = [.. subWave.Enemies.Select(entry => NewEntry(entry.Key, entry.Value))],
                }),
            ],
        };

        EnemyOfSubWave NewEntry(string name, string cells)
        {
            var (path, place) = (WaveFile.PathOf(id), $"wave {number}, {name}");
            if (!EnemyNames.Contains(name))
                throw new ContentException(path, place, $"expected a monster with a file {Side.Monsters.FileOf(name)}");

            return new EnemyOfSubWave(Enemy(name).unitData, Enemy(name), WaveFile.ParseCells(cells, path, place))
            {
                enemyPrefabs = Cached(variants, name, () =>
                    [.. Enum.GetValues<LevelType>().Select(_ => Design(Side.Monsters, name).NewTemplate(strength))]),
            };
        }
    }
}
