namespace Tamberwick.Services.Protocol;

/// <summary>Carries requests to the backend, wherever it runs. Every call of the game passes through here.</summary>
public interface IBackendTransport : IDisposable
{
    /// <summary>Gives any reply, a refusal included; fails with the unreachable error when there is none.</summary>
    Task<BackendReply> SendAsync(BackendRequest request, CancellationToken cancel);
}

/// <summary>The name of one of the <see cref="Operations"/>, its JSON and the caller's access token.</summary>
public sealed record BackendRequest(string Operation, string Body, string? AccessToken = null)
{
    public const int MaxBodyBytes = 256 * 1024;

    // A record would print its secrets.
    public override string ToString() => Operation;
}

/// <summary>An HTTP status with the operation's JSON, or with a <see cref="Refusal"/>.</summary>
public sealed record BackendReply(int Status, string Body)
{
    public override string ToString() => $"Status {Status}";
}
