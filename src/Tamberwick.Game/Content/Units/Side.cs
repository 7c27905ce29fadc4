using Tamberwick.Game.Battle;

namespace Tamberwick.Game.Content.Units;

/// <summary>What differs between heroes and monsters: their tags, their folder and their text ids.</summary>
public sealed record Side(string Tag, string TargetTag, string Folder, string TextPrefix)
{
    public static Side Heroes { get; } = new(GlobalData.UNIT_TAG, GlobalData.ENEMY_TAG, "units", "unit");
    public static Side Monsters { get; } = new(GlobalData.ENEMY_TAG, GlobalData.UNIT_TAG, "enemies", "enemy");

    public string FileOf(string name) => $"{Folder}/{name}.json";
}
