/*
 * Builds the JSON text of a list of waves by hand, from Write down through Wave and SubWave to
 * Cell. Values equal to their default are left out.
 */
using Tamberwick.Game.Battle.Waves;

namespace Tamberwick.Game.Content.Levels;

/// <summary>Words waves as their file does, so that an editor can write them back.</summary>
public static class WaveWriter
{
    private const int LineWidth = 120;

    public static string Write(IEnumerable<WaveSO> waves) => $"[\n{string.Join(",\n", waves.Select(Wave))}\n]\n";

    private static string Wave(WaveSO wave) =>
        $"  {{ {Field("gold", wave.gold, 0)}{Field("strength", wave.percentIncrease, 1)}\"subWaves\": [\n"
        + $"{string.Join(",\n", wave.subWaves.Select(SubWave))}\n  ] }}";

    /// <summary>
    /// Groups of the same monster are merged under one key, since a JSON object should not repeat a
    /// key. Two groups at 1,2 and 3,4 become "1,2 3,4".
    /// </summary>
    private static string SubWave(SubWave subWave)
    {
        var head = $"    {{ {Field("duration", subWave.duration, 0)}\"enemies\": {{";
        var entries = subWave.enemies
            .GroupBy(enemy => enemy.enemyPrefab.Name, enemy => enemy.spawnPositions)
            .Select(kind => $"\"{kind.Key}\": \"{string.Join(' ', kind.SelectMany(cells => cells).Select(Cell))}\"")
            .ToList();
        var line = $"{head} {string.Join(", ", entries)} }} }}";
        // A sub-wave of 120 characters or more puts each monster on its own line.
        return line.Length < LineWidth ? line : $"{head}\n      {string.Join(",\n      ", entries)} }} }}";
    }

    private static string Cell(Vector3 cell) => $"{cell.X.ToText("0.##")},{cell.Y.ToText("0.##")}";

    /// <summary>
    /// The trailing comma is valid because another property follows in both callers.
    /// </summary>
    private static string Field(string name, float value, float unstated) =>
        value == unstated ? "" : $"\"{name}\": {value.ToText()}, ";
}
