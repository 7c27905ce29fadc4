namespace Tamberwick.Game.Preparation.Placement;

/// <summary>Numbers the groups of a wave from 0, for the damage statistics.</summary>
public static class GroupIdGenerator
{
    private static readonly AppLocal<int> nextId = new(() => 0);

    public static void ResetGroupId() => nextId.Value = 0;

    public static int GetNextGroupId() => nextId.Value++;
}
