using Tamberwick.Services.Online;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Services.Client;

/// <summary>Calls server functions, resending under the same id until it learns how a call ended.</summary>
public sealed class ServerFunctionsClient(BackendConnection connection) : IServerFunctions
{
    private const int MaxSends = 3;

    /// <summary>How long the first send may stay silent; a resend has the rest of the call's time.</summary>
    private static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(1.5);

    public async Task<TReply> CallAsync<TReply>(string name, object arguments, CallId? id)
    {
        var call = new FunctionCall((id ?? CallId.New()).Value, name, Wire.ToElement(arguments));
        var result = await connection.WithinAsync(BackendConnection.TimeLimit, cancel => SendAsync(call, cancel));
        return Wire.Read<TReply>(result.Value.GetRawText());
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
