namespace Tamberwick.Services.Online;

/// <summary>The signed-in player's texts by key. Calls fail with a <see cref="CloudStoreException"/>.</summary>
public interface ICloudStore
{
    /// <summary>Overwrites all of the keys or none. A text is stored as it is, any other value as JSON.</summary>
    Task SaveAsync(IReadOnlyDictionary<string, object> values);

    /// <summary>Keys that hold nothing are left out.</summary>
    Task<Dictionary<string, string>> LoadAsync(IReadOnlySet<string> keys);

    Task<Dictionary<string, string>> LoadAllAsync();

    Task DeleteAsync(string key);

    Task<IReadOnlyList<string>> ListKeysAsync();
}
