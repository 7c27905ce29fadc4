/*
 * Sends cloud-store calls over the shared connection as the signed-in player. Values become texts
 * on the way out, and loads hand the stored texts back unparsed. Failures pass through one private
 * wrapper, which rethrows them as CloudStoreException but lets a missing sign-in keep its own
 * type.
 */
using System.Text.Json;
using Tamberwick.Services.Online;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Services.Client;

/// <summary>The cloud store, over a connection.</summary>
public sealed class CloudStoreClient(BackendConnection connection) : ICloudStore
{
    /// <summary>
    /// System.Text.Json skips public fields by default, so a value that keeps its data in fields
    /// would lose it.
    /// </summary>
    private static readonly JsonSerializerOptions ValueOptions = new() { IncludeFields = true };

    public Task SaveAsync(IReadOnlyDictionary<string, object> values) =>
        CallAsync(Operations.Save, new(values.ToDictionary(pair => pair.Key, pair => ToText(pair.Value))));

    public async Task<Dictionary<string, string>> LoadAsync(IReadOnlySet<string> keys) =>
        (await CallAsync(Operations.Load, new([.. keys]))).Values;

    public async Task<Dictionary<string, string>> LoadAllAsync() => (await CallAsync(Operations.LoadAll, new())).Values;

    /// <summary>
    /// The same operation as LoadAsync, but the whole reply is kept, since a later SaveRevisedAsync
    /// needs its revisions.
    /// </summary>
    public Task<CloudValues> LoadRevisedAsync(IReadOnlySet<string> keys) => CallAsync(Operations.Load, new([.. keys]));

    public async Task<Dictionary<string, long>?> SaveRevisedAsync(
        IReadOnlyDictionary<string, object> values, IReadOnlyDictionary<string, long> basedOn,
        IReadOnlyDictionary<string, string>? replacing = null)
    {
        var request = new CloudValues(
            values.ToDictionary(pair => pair.Key, pair => ToText(pair.Value)), basedOn.ToDictionary(),
            replacing?.ToDictionary());
        return (await CallAsync(Operations.Save, request)).Revisions;
    }

    public Task DeleteAsync(string key) => CallAsync(Operations.Delete, new(key));

    public async Task<IReadOnlyList<string>> ListKeysAsync() => (await CallAsync(Operations.ListKeys, new())).Keys;

    /// <summary>
    /// A string goes out without quotes, so abc stays abc; the number 5 becomes the text 5, and a
    /// null value becomes the text null.
    /// </summary>
    private static string ToText(object value) => value as string ?? JsonSerializer.Serialize(value, ValueOptions);

    private async Task<TReply> CallAsync<TRequest, TReply>(Operation<TRequest, TReply> operation, TRequest request)
    {
        try
        {
            return await connection.CallAsync(operation, request);
        }
        catch (BackendException error) when (error.Code != BackendError.NotSignedIn)
        {
            throw new CloudStoreException(error.Code, error.Message, error);
        }
    }
}
