using System.Globalization;

namespace Tamberwick.Game.Content.Levels;

/// <summary>A wave, as a file of waves lists it.</summary>
/// <param name="Strength">The wave's own factor on an endless level.</param>
public sealed record WaveFile(SubWaveFile[] SubWaves, int Gold = 0, float Strength = 1)
{
    public static string PathOf(string id) => $"levels/waves/{id}.json";

    /// <summary>Reads cells written as "x,y x,y".</summary>
    public static List<Vector3> ParseCells(string cells, string file, string place) =>
    [
        .. cells.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(cell =>
            cell.Split(',') is [var x, var y] && Number(x) is { } column && Number(y) is { } row
                ? new Vector3(column, row, 0)
                : throw new ContentException(file, place, $"expected a cell as x,y, found \"{cell}\"")),
    ];

    private static float? Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number) ? number : null;
}

/// <param name="Enemies">The cells of each monster's groups.</param>
/// <param name="Duration">The seconds until the next sub-wave.</param>
public sealed record SubWaveFile(OrderedDictionary<string, string> Enemies, float Duration = 0);
