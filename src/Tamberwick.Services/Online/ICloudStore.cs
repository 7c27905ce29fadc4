using Tamberwick.Services.Protocol;

namespace Tamberwick.Services.Online;

/// <summary>The signed-in player's texts by key. Calls fail with a <see cref="CloudStoreException"/>.</summary>
public interface ICloudStore
{
    /// <summary>Overwrites all of the keys or none. A text is stored as it is, any other value as JSON.</summary>
    Task SaveAsync(IReadOnlyDictionary<string, object> values);

    /// <summary>Keys that hold nothing are left out.</summary>
    Task<Dictionary<string, string>> LoadAsync(IReadOnlySet<string> keys);

    Task<Dictionary<string, string>> LoadAllAsync();

    /// <summary>The keys that hold a text, with their revisions: null from a backend that keeps none.</summary>
    Task<CloudValues> LoadRevisedAsync(IReadOnlySet<string> keys);

    /// <summary>
    /// Saves as <see cref="SaveAsync"/> does, unless a key of <paramref name="basedOn"/> holds another revision than
    /// the one named for it: then nothing is written and the call fails with <see cref="BackendError.Conflict"/>. A key
    /// that holds nothing is written. Gives the keys' new revisions, or null from a backend that keeps none.
    /// </summary>
    /// <param name="replacing">
    /// For some keys, the <see cref="CloudHash"/> of the text that the save replaces, which the backend checks in place
    /// of the revision. Older backends know only revisions, and check those.
    /// </param>
    Task<Dictionary<string, long>?> SaveRevisedAsync(
        IReadOnlyDictionary<string, object> values, IReadOnlyDictionary<string, long> basedOn,
        IReadOnlyDictionary<string, string>? replacing = null);

    Task DeleteAsync(string key);

    Task<IReadOnlyList<string>> ListKeysAsync();
}
