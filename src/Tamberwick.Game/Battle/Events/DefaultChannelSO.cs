using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Battle.Events;

/// <summary>Something was placed on the field. Units, spells and enemies each have an asset and a payload.</summary>
public sealed class DefaultChannelSO : DataAsset
{
    public ChannelEvent<EventArgs> OnEventRaised { get; } = new();

    public void RaiseEvent(object sender, EventArgs e) => OnEventRaised.Raise(sender, e);

    public sealed class OnUnitPlacedArgs : EventArgs
    {
        public int numberOfUnitsToSpawn { get; init; }
        public int spawnPositionsListIndex { get; init; }
        public required UnitTier tier { get; init; }
        public Vector3 spawnPosition { get; init; }

        /// <summary>Whether the group was placed in an earlier wave and only returns to its cell.</summary>
        public bool spawnedBefore { get; init; }
    }

    public sealed class OnSpellPlacedArgs : EventArgs;

    public sealed class OnEnemyPlacedArgs : EventArgs
    {
        public int numberOfEnemiesToSpawn { get; init; }
        public Vector3 spawnPosition { get; init; }
        public required UnitTemplate enemyPrefab { get; init; }
    }
}
