namespace Tamberwick.Game.Battle;

/// <summary>The difficulties of a campaign level.</summary>
public enum LevelType
{
    Normal = 0,
    Difficult = 1,
    Hardcore = 2,
}
