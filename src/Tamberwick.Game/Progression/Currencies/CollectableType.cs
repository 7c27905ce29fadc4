namespace Tamberwick.Game.Progression.Currencies;

/// <summary>The currencies that last between runs.</summary>
public enum CollectableType
{
    GemAndRuby = 0,
    Gem = 1,
    Ruby = 2,
    Key = 3,
}
