/*
 * Forwards each board request to the connection as the signed-in player and returns the reply
 * unchanged, with failures left as the connection threw them.
 */
using Tamberwick.Services.Online;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Services.Client;

/// <summary>The boards, over a connection.</summary>
public sealed class LeaderboardsClient(BackendConnection connection) : ILeaderboards
{
    public Task<LeaderboardEntry> AddScoreAsync(string board, double score) =>
        connection.CallAsync(Operations.AddScore, new(board, score));

    /// <summary>
    /// Offset and limit are sent as given, with no range check here; a null versionId goes along as
    /// null.
    /// </summary>
    public Task<LeaderboardPage> GetScoresAsync(string board, int offset, int limit, string? versionId) =>
        connection.CallAsync(Operations.Scores, new(board, offset, limit, versionId));

    public Task<LeaderboardEntry> GetPlayerScoreAsync(string board) =>
        connection.CallAsync(Operations.OwnScore, new(board));

    public Task<LeaderboardVersions> GetVersionsAsync(string board) =>
        connection.CallAsync(Operations.Versions, new(board));
}
