using Tamberwick.Game.Persistence;

namespace Tamberwick.Game.Tests.Persistence;

/// <summary>Reads and replaces the stored records behind a running game's back.</summary>
public static class StoredRecords
{
    private const string Key = "GameDataBlob";

    extension(GameDriver game)
    {
        public SaveGameData? InCloud() =>
            SaveGameData.FromText(game.Finish(() => new CloudSaveClient().Load<string>(Key)) ?? "");

        /// <summary>Starts the game again on these texts; null stands for nothing stored.</summary>
        public void RestartOn(string? file, string? cloud)
        {
            foreach (var path in Directory.GetFiles(game.DataFolder, "save.json*"))
                File.Delete(path);
            if (file is not null)
                File.WriteAllText(Path.Combine(game.DataFolder, "save.json"), file);

            var client = new CloudSaveClient();
            game.Finish(() => cloud is null ? client.Delete(Key) : client.Save(Key, cloud));
            game.Logged.Clear();
            game.Restart();
        }
    }
}
