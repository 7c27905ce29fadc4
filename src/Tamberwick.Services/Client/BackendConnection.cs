using System.Text;
using System.Text.Json;
using Tamberwick.Services.Online;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Services.Client;

/// <summary>Makes calls over a transport: holds the sign-in, renews it, and gives up on a call in time.</summary>
/// <remarks>Waits resume on the caller's context, so under a stepped clock a time-out comes on a fixed frame.</remarks>
public sealed class BackendConnection(IBackendTransport transport, TimeProvider clock, Uri? server)
    : IBackendConnection
{
    /// <summary>The longest that a call takes, with all of its renewing and resending.</summary>
    public static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(4);

    private readonly SemaphoreSlim renewing = new(1);
    private int callsUnderWay;

    internal event Action? Expired;

    public Uri? Server => server;

    public bool IsBusy => Volatile.Read(ref callsUnderWay) > 0;

    /// <summary>The sign-in, kept in memory only.</summary>
    internal Welcome? Player { get; set; }

    public void Dispose() => transport.Dispose();

    /// <summary>A call that needs no sign-in.</summary>
    internal Task<TReply> CallOpenlyAsync<TRequest, TReply>(Operation<TRequest, TReply> operation, TRequest request) =>
        WithinAsync(TimeLimit, cancel => SendAsync(operation, request, null, cancel));

    internal Task<TReply> CallAsync<TRequest, TReply>(Operation<TRequest, TReply> operation, TRequest request) =>
        WithinAsync(TimeLimit, cancel => SendAsPlayerAsync(operation, request, cancel));

    internal async Task<T> WithinAsync<T>(
        TimeSpan limit, Func<CancellationToken, Task<T>> call, CancellationToken outerLimit = default)
    {
        using var timeout = new CancellationTokenSource(limit, clock);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, outerLimit);
        Interlocked.Increment(ref callsUnderWay);
        try
        {
            return await call(either.Token);
        }
        catch (OperationCanceledException error)
        {
            throw BackendException.Unreachable(error);
        }
        finally
        {
            Interlocked.Decrement(ref callsUnderWay);
        }
    }

    internal async Task<TReply> SendAsPlayerAsync<TRequest, TReply>(
        Operation<TRequest, TReply> operation, TRequest request, CancellationToken cancel)
    {
        var player = Player ?? throw NotSignedIn();
        try
        {
            return await SendAsync(operation, request, player.Access, cancel);
        }
        catch (BackendException error) when (error.Code == BackendError.NotSignedIn)
        {
            return await SendAsync(operation, request, await RenewAsync(player, cancel), cancel);
        }
    }

    private async Task<Access> RenewAsync(Welcome stale, CancellationToken cancel)
    {
        await renewing.WaitAsync(cancel);
        try
        {
            // Of several calls that find the token expired, the first renews it for all.
            if (Current().Access != stale.Access)
                return Current().Access;

            var access = await SendAsync(Operations.Renew, stale.Renewal, null, cancel);
            Player = Current() with { Access = access };
            return access;
        }
        catch (BackendException error) when (error.Code == BackendError.NotSignedIn && IsCurrent())
        {
            Player = null;
            Expired?.Invoke();
            throw;
        }
        finally
        {
            renewing.Release();
        }

        // A call must never be finished in the name of whoever signed in meanwhile.
        bool IsCurrent() => Player?.Renewal == stale.Renewal;
        Welcome Current() => IsCurrent() ? Player! : throw NotSignedIn();
    }

    private async Task<TReply> SendAsync<TRequest, TReply>(
        Operation<TRequest, TReply> operation, TRequest request, Access? access, CancellationToken cancel)
    {
        // A server hangs up on an oversized body, which would look like a lost connection.
        var body = Wire.Write(request);
        if (Encoding.UTF8.GetByteCount(body) > BackendRequest.MaxBodyBytes)
            throw new BackendException(BackendError.TooLarge, "The request is too large.");

        var reply = await transport.SendAsync(new(operation.Name, body, access?.Token), cancel).WaitAsync(cancel);
        try
        {
            if (reply.Status == 200)
                return Wire.Read<TReply>(reply.Body);

            var refusal = Wire.Read<Refusal>(reply.Body);
            throw refusal.Notifications is null
                ? new BackendException(refusal.Code, refusal.Message)
                : new SignInException(refusal.Code, refusal.Message, refusal.Notifications);
        }
        catch (JsonException error)
        {
            // Something answered, but it wasn't the backend: a proxy's error page, a hotel's portal.
            throw BackendException.Unreachable(error);
        }
    }

    private static BackendException NotSignedIn() => new(BackendError.NotSignedIn, "The player is not signed in.");
}
