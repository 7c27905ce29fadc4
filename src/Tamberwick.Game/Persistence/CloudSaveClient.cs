using System.Text.Json;
using Tamberwick.Services.Online;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Game.Persistence;

/// <summary>The player's cloud store. Its own errors end in the log; others, such as no sign-in, pass on.</summary>
public sealed class CloudSaveClient : ISaveClient
{
    private readonly ICloudStore client = Outside.Services.CloudStore;

    public static T? Deserialize<T>(string input) =>
        typeof(T) == typeof(string) ? (T)(object)input : JsonSerializer.Deserialize<T>(input);

    public Task<bool> Save(string key, object value) => Save((key, value));

    public Task<bool> Save(params (string key, object value)[] values) => Save(values.ToDictionary());

    public Task<bool> Save(Dictionary<string, object> values) => Call(client.SaveAsync(values));

    public async Task<T?> Load<T>(string key) => (await Load<T>([key])).Single();

    public async Task<IEnumerable<T?>> Load<T>(params string[] keys)
    {
        var texts = Required(await Load(keys));
        return [.. keys.Select(key => texts.TryGetValue(key, out var text) ? Deserialize<T>(text) : default)];
    }

    public Task<Dictionary<string, string>?> Load(IEnumerable<string> keys) =>
        Call(client.LoadAsync(keys.ToHashSet()));

    public Task<Dictionary<string, string>?> LoadAll() => Call(client.LoadAllAsync());

    /// <summary>The keys' texts with their revisions; null when the store could not be read.</summary>
    public Task<CloudValues?> LoadRevised(IEnumerable<string> keys) => Call(client.LoadRevisedAsync(keys.ToHashSet()));

    /// <summary>
    /// Saves unless a key holds another text than the one named for it, by its revision or, where a hash is named, by
    /// that; which fails with a <see cref="CloudStoreException"/> of <see cref="BackendError.Conflict"/>. Gives the new
    /// revisions, empty from a backend that keeps none, or null after another error of the store.
    /// </summary>
    public async Task<Dictionary<string, long>?> Save(
        Dictionary<string, object> values, Dictionary<string, long> basedOn,
        Dictionary<string, string>? replacing = null)
    {
        try
        {
            return await client.SaveRevisedAsync(values, basedOn, replacing) ?? [];
        }
        catch (CloudStoreException error) when (error.Code != BackendError.Conflict)
        {
            Log.Error(error.ToString());
            return null;
        }
    }

    public async Task<IEnumerable<T?>> LoadAll<T>() => [.. Required(await LoadAll()).Values.Select(Deserialize<T>)];

    public Task Delete(string key) => Call(client.DeleteAsync(key));

    public async Task DeleteAll()
    {
        if (await Call(client.ListKeysAsync()) is { } keys)
            await Call(Task.WhenAll(keys.Select(client.DeleteAsync)));
    }

    /// <summary>Insists on an answer, for callers that must not take a failed read for an empty one.</summary>
    internal static T Required<T>(T? answer)
        where T : class =>
        answer ?? throw new BackendException(BackendError.Unreachable, "The cloud could not be read.");

    private static async Task<bool> Call(Task action)
    {
        try
        {
            await action;
            return true;
        }
        catch (CloudStoreException error)
        {
            Log.Error(error.ToString());
            return false;
        }
    }

    private static async Task<T?> Call<T>(Task<T> action) => await Call((Task)action) ? await action : default;
}
