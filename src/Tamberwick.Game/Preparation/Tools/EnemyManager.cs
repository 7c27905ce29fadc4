using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Preparation.Tools;

/// <summary>The monsters that an author can put into a wave.</summary>
public sealed class EnemyManager : Component
{
    public required List<UnitTemplate> enemies;

    public List<UnitTemplate> GetEnemies() => enemies;
}
