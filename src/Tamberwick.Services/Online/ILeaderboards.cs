namespace Tamberwick.Services.Online;

/// <summary>The backend's boards.</summary>
public interface ILeaderboards
{
    /// <summary>Gives the player's entry afterwards, which holds their best score.</summary>
    Task<LeaderboardEntry> AddScoreAsync(string board, double score);

    /// <summary>A page of the running board or, with a version id, of one that has ended.</summary>
    Task<LeaderboardPage> GetScoresAsync(string board, int offset = 0, int limit = 10, string? versionId = null);

    /// <summary>Fails with <see cref="BackendError.NotFound"/> while the player has no score there.</summary>
    Task<LeaderboardEntry> GetPlayerScoreAsync(string board);

    Task<LeaderboardVersions> GetVersionsAsync(string board);
}

/// <summary>One row of a board. Rank 0 is first place.</summary>
public sealed record LeaderboardEntry(
    string PlayerId, string PlayerName, int Rank, double Score, DateTimeOffset UpdatedAt);

/// <summary>Neighbouring rows of a board, best first.</summary>
public sealed record LeaderboardPage(IReadOnlyList<LeaderboardEntry> Entries);

/// <summary>When a board next starts afresh, if ever, and its ended versions, newest first.</summary>
public sealed record LeaderboardVersions(DateTimeOffset? NextReset, IReadOnlyList<string> VersionIds);
