/*
 * Checks the levels file, the waves of each level and of the endless cycle, the level images and
 * the battlefields. Run looks at the file-wide factors first, then hands each level to CheckLevel
 * and its waves to CheckWaves, which passes each spawn position to CheckCell. Broken expectations
 * reach Findings through a Site that names the file and place. Loading runs inside Findings.Try,
 * so a ContentException is noted and the remaining levels are still checked.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Waves;
using Tamberwick.Game.Content;
using Tamberwick.Game.Content.Levels;
using Tamberwick.Game.Scenes;
using Tamberwick.Game.Scenes.Level;

namespace Tamberwick.Tools.Checks;

/// <summary>Every level can be shown and played, and its monsters appear out of sight and on the ground.</summary>
internal static class LevelChecks
{
    private const int MaxChallenges = 3;

    public static void Run(GameContent content, Findings findings)
    {
        var levels = content.LevelsFile;
        var file = findings.In(LevelsFile.Path);
        file.At("campaign").Expect(levels.Campaign.Length > 0, "at least one level");
        foreach (var factor in levels.CycleFactors)
            file.AtLeast("cycleFactors", factor, 1);
        foreach (var factor in levels.RewardFactors)
            file.AtLeast("rewardFactors", factor);

        foreach (var level in levels.All())
        {
            CheckLevel(level, levels, file.At(level.Id));
            findings.Try(() => CheckWaves(content.Waves(level), findings.In(WaveFile.PathOf(level.Id))));
        }

        findings.Try(() => CheckWaves(content.EndlessCycle, findings.In(WaveFile.PathOf(content.EndlessCycleId))));
        // Reading the image is the whole check: the discarded value only makes the property load
        // it.
        foreach (var level in Enum.GetValues<LevelType>().SelectMany(content.Levels).Append(content.EndlessLevel))
            findings.Try(() => _ = level.image);
        foreach (var level in levels.All())
            findings.Try(() => _ = Battlefield.Build(level));
    }

    private static void CheckLevel(LevelFile level, LevelsFile levels, Site site)
    {
        // The count includes the level itself, so 1 means unique. Two levels with one id fail with
        // the same message, which Findings lists once.
        site.At("id").Expect(levels.All().Count(other => other.Id == level.Id) == 1, "one that no other level has");
        // A count of 0 means that no scene has this name, and 2 that the name is ambiguous. Both
        // fail.
        site.At("scene").Expect(GameScenes.All().Count(scene => scene.Name == level.Scene) == 1, "a name of its own");
        // The endless level may share its field with a campaign level; campaign levels may not
        // share one with each other.
        site.At("field").Expect(
            level == levels.Endless || levels.Campaign.Count(other => other.Field == level.Field) == 1,
            "one that no other level of the campaign has");
        site.Positive("strength", level.Strength);
        site.AtLeast("gems", level.Gems);
        site.AtLeast("rubies", level.Rubies);
        site.At("challenges").Expect(
            level.Challenges.Length <= MaxChallenges && level.Challenges.Distinct().Count() == level.Challenges.Length,
            $"at most {MaxChallenges}, all different");
    }

    private static void CheckWaves(WaveSO[] waves, Site file)
    {
        file.Expect(waves.Length > 0, "at least one wave");
        foreach (var (index, wave) in waves.Index())
        {
            var site = file.At($"wave {index + 1}");
            site.AtLeast("gold", wave.gold);
            site.Positive("strength", wave.percentIncrease);
            foreach (var subWave in wave.subWaves)
                site.AtLeast("duration", subWave.duration);

            var enemies = wave.subWaves.SelectMany(subWave => subWave.enemies).ToList();
            // Entries without spawn positions don't count, so a wave that lists monsters but
            // places none fails.
            site.Expect(enemies.Any(enemy => enemy.spawnPositions.Count > 0), "at least one monster");
            foreach (var enemy in enemies)
            {
                foreach (var cell in enemy.spawnPositions)
                    CheckCell(cell, enemy.unitData.quantity, site.At(enemy.enemyPrefab.Name));
            }
        }
    }

    private static void CheckCell(Vector3 cell, int bodies, Site site)
    {
        // The position goes into each message, so one cell that breaks two rules gives two
        // findings, and equal mistakes at different cells stay apart.
        var found = $"found {cell.X.ToText()},{cell.Y.ToText()}";
        foreach (var rule in SpawnCell.BrokenRules(cell, bodies))
            site.Expect(false, $"{rule}, {found}");
    }
}
