using Tamberwick.Game.Online.Samples;

namespace Tamberwick.Game.Persistence;

/// <summary>Lets a developer write one number to the cloud and read it back.</summary>
public sealed class TestCloudSave : Component
{
    private const string Key = "keys";

    public void SaveKeys() => Attempt.Launch(() => new CloudSaveClient().Save(Key, 5));

    public void LoadKeys() => Attempt.Launch(async () =>
    {
        var stored = (await new CloudSaveClient().Load([Key]))?.GetValueOrDefault(Key);
        Log.Info($"Loaded keys: {(stored is null ? 0 : CloudSaveClient.Deserialize<int>(stored))}");
    });
}
