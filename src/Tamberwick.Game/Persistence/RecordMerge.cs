namespace Tamberwick.Game.Persistence;

/// <summary>Decides at start-up between the file's record and the cloud's. One of them is taken whole.</summary>
public static class RecordMerge
{
    /// <summary>What the log says when the cloud's record is taken for being further on.</summary>
    public const string CloudFurther = "Cloud Data is more progressed and will be used.";

    /// <summary>The record to play on with, or null when neither will do.</summary>
    public static SaveGameData? Choose(SaveGameData? local, SaveGameData? cloud)
    {
        var (record, reason) = (local, cloud) switch
        {
            (null, null) => (null, "No local game data and no cloud data found. Initializing new game."),
            (null, _) when cloud.IsCorrupted() =>
                (null, "No local game data found and cloud data is corrupted. Initializing new game."),
            (null, _) => (cloud, "No local game data found. Using cloud data."),
            (_, null) when local.IsCorrupted() =>
                (null, "local Gamedata is corruped and cloud data is null. Start a new game"),
            (_, null) => (local, "Cloud data is null. Using local data."),

            // Equality overlooks the power level and the harder levels, in which the cloud may be ahead.
            _ when cloud.Equals(local) && !cloud.IsMoreProgressed(local) =>
                (local, "Local game data and cloud data found that are equal. Using local data."),
            _ => Compare(local, cloud),
        };
        Log.Info(reason);
        return record;
    }

    private static (SaveGameData?, string) Compare(SaveGameData local, SaveGameData cloud)
    {
        Log.Info("Local game data and cloud data found. Try some Merging data.");
        return (local.IsCorrupted(), cloud.IsCorrupted()) switch
        {
            (true, true) => (null, "Cloud and local data are corrupted. Start new game"),
            (true, false) => (cloud, "Local game data is corrupted. Using cloud data."),
            (false, false) when cloud.IsMoreProgressed(local) =>
                (cloud, CloudFurther),
            _ => (local, "Local Data is more progressed and will be used."),
        };
    }
}
