/*
 * Each public method sends one kind of request to the endless board through Ask, which logs the
 * reply or, by way of Attempt, the failure.
 */
using System.Text.Json;
using Tamberwick.Game.Battle;
using Tamberwick.Services.Online;

namespace Tamberwick.Game.Online.Samples;

/// <summary>Tries the backend's endless board, and logs each reply as JSON.</summary>
public sealed class LeaderboardsSample : Component
{
    public const string LeaderboardId = GlobalData.LeaderboardIdEndless;

    public string? VersionId { get; set; }
    public int Offset { get; private set; }
    public int Limit { get; private set; }

    private static ILeaderboards Boards => Outside.Services.Leaderboards;

    public void AddScore() => Ask(() => Boards.AddScoreAsync(LeaderboardId, 5));

    public void GetScores() => Ask(() => Boards.GetScoresAsync(LeaderboardId));

    public void GetPaginatedScores()
    {
        // Skips the first ten entries and asks for the ten after them.
        Offset = Limit = 10;
        Ask(() => Boards.GetScoresAsync(LeaderboardId, Offset, Limit));
    }

    public void GetPlayerScore() => Ask(() => Boards.GetPlayerScoreAsync(LeaderboardId));

    /// <summary>
    /// VersionId must be set beforehand; until then null is passed.
    /// </summary>
    public void GetVersionScores() => Ask(() => Boards.GetScoresAsync(LeaderboardId, versionId: VersionId));

    /// <summary>
    /// Takes a function rather than a started task, so that an exception thrown while making the
    /// request is caught by Attempt too.
    /// </summary>
    private static void Ask<T>(Func<Task<T>> request) =>
        Attempt.Launch(async () => Log.Info(JsonSerializer.Serialize(await request())));
}
