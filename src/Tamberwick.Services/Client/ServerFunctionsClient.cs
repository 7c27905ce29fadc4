using System.Collections.Concurrent;
using Tamberwick.Services.Online;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Services.Client;

/// <summary>Calls server functions, resending under the same id until it learns how a call ended.</summary>
public sealed class ServerFunctionsClient(BackendConnection connection) : IServerFunctions
{
    private const int MaxSends = 3;

    /// <summary>How long the first send may stay silent; a resend has the rest of the call's time.</summary>
    private static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(1.5);

    // Calls that were given up on and may have been applied. When the player tries the same thing again it goes out
    // under the old id, so a chest that was paid for but never opened isn't paid for twice.
    private readonly ConcurrentDictionary<(string Name, string Arguments), Guid> unanswered = [];

    public async Task<TReply> CallAsync<TReply>(string name, object arguments)
    {
        var json = Wire.ToElement(arguments);
        var key = (name, json.GetRawText());
        var isRetry = unanswered.TryRemove(key, out var earlierId);
        var call = new FunctionCall(isRetry ? earlierId : Guid.NewGuid(), name, json);
        try
        {
            var result = await connection.WithinAsync(BackendConnection.TimeLimit, cancel => SendAsync(call, cancel));
            return Wire.Read<TReply>(result.Value.GetRawText());
        }
        catch (BackendException)
        {
            // Whatever the last send met, an earlier one may have got through.
            unanswered[key] = call.Id;
            throw;
        }
    }

    private async Task<FunctionResult> SendAsync(FunctionCall call, CancellationToken cancel)
    {
        for (var sends = 1; ; sends++)
        {
            try
            {
                return await connection.WithinAsync(
                    sends == 1 ? FirstWait : BackendConnection.TimeLimit,
                    attempt => connection.SendAsPlayerAsync(Operations.CallFunction, call, attempt),
                    cancel);
            }
            catch (BackendException error) when (error.Code is BackendError.Unreachable or BackendError.Internal)
            {
                if (sends == MaxSends || cancel.IsCancellationRequested)
                    throw;
            }
        }
    }
}
