using System.Collections.Concurrent;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Backend.Tests.Support;

/// <summary>What may befall one request.</summary>
public enum Fault
{
    RequestLost,
    ReplyLost,
    Silence,
    ErrorPage,
}

/// <summary>A line to the backend that misbehaves on demand and remembers what it carried.</summary>
public sealed class FaultyLine(Func<IBackendTransport> backend) : IBackendTransport
{
    private readonly ConcurrentQueue<Fault> faults = [];

    public ConcurrentQueue<BackendRequest> Sent { get; } = [];

    /// <summary>Each fault befalls one of the next requests.</summary>
    public void Suffer(params Fault[] next) => Array.ForEach(next, faults.Enqueue);

    public async Task<BackendReply> SendAsync(BackendRequest request, CancellationToken cancel)
    {
        Sent.Enqueue(request);
        if (!faults.TryDequeue(out var fault))
            return await backend().SendAsync(request, cancel);

        if (fault is Fault.ReplyLost or Fault.Silence)
            await backend().SendAsync(request, cancel);
        return fault switch
        {
            Fault.Silence => await new TaskCompletionSource<BackendReply>().Task,
            Fault.ErrorPage => new(200, "<html>Welcome to our hotel</html>"),
            _ => throw BackendException.Unreachable(),
        };
    }

    public void Dispose() { }
}
