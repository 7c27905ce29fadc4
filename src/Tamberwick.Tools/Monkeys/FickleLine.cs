/*
 * Stands between the game and a backend transport: a draw decides for each call whether it passes
 * through untouched or meets a mishap, drawn evenly from the enum.
 */
using Tamberwick.Backend;
using Tamberwick.Services.Online;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Tools.Monkeys;

/// <summary>A line to the backend on which some share of the calls goes wrong, each in one of several ways.</summary>
public sealed class FickleLine(IBackendTransport backend, Random random, Func<double> shareThatFails)
    : IBackendTransport
{
    private enum Mishap { RequestLost, ReplyLost, Silence, ServerError, ErrorPage }

    public Task<BackendReply> SendAsync(BackendRequest request, CancellationToken cancel)
    {
        // The share is asked anew for each call. As the draw is below 1, a share of 0 fails
        // nothing and 1 fails everything.
        if (random.NextDouble() >= shareThatFails())
            return backend.SendAsync(request, cancel);

        var mishap = random.GetItems(Enum.GetValues<Mishap>(), 1)[0];
        // The backend still gets this request, yet the caller sees the same exception as for a
        // lost one.
        if (mishap == Mishap.ReplyLost)
            _ = backend.SendAsync(request, cancel);
        return mishap switch
        {
            Mishap.Silence => new TaskCompletionSource<BackendReply>().Task,
            Mishap.ServerError => Task.FromResult(Replies.Failed),
            Mishap.ErrorPage => Task.FromResult(new BackendReply(200, "<html>Sign in to use this network</html>")),
            _ => Task.FromException<BackendReply>(BackendException.Unreachable()),
        };
    }

    public void Dispose() => backend.Dispose();
}
