using System.Runtime.CompilerServices;

namespace Tamberwick.Game.Preparation.Placement;

/// <summary>Numbers the groups of a wave from 0, for the damage statistics.</summary>
public static class GroupIdGenerator
{
    private static readonly AppLocal<StrongBox<int>> counter = new(() => new StrongBox<int>());

    private static ref int nextId => ref counter.Value.Value;

    public static void ResetGroupId() => nextId = 0;

    public static int GetNextGroupId() => nextId++;
}
