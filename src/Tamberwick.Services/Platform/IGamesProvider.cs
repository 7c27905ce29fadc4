namespace Tamberwick.Services.Platform;

/// <summary>The platform's own player accounts, with the one board it keeps for endless runs.</summary>
public interface IGamesProvider
{
    /// <summary>Empty until a sign-in has succeeded.</summary>
    string DisplayName { get; }

    void Activate();

    Task<ProviderSignInStatus> SignInSilentlyAsync();

    Task<ProviderSignInStatus> SignInManuallyAsync();

    /// <summary>A fresh code that proves the sign-in to the backend. Never log or store it.</summary>
    Task<string> RequestServerCodeAsync();

    Task SubmitScoreAsync(long score);

    Task<IReadOnlyList<ProviderScore>> GetTopScoresAsync(int count);

    void ShowLeaderboard();
}

/// <summary>How a sign-in to the games provider ended.</summary>
public enum ProviderSignInStatus
{
    Success,
    InternalError,
    Canceled,
}

/// <summary>One row of the games provider's board. Rank 1 is first place.</summary>
public sealed record ProviderScore(int Rank, string UserName, long Score);
