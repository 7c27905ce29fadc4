/*
 * Wires three buttons to the games provider: one submits a score, one opens the provider's own
 * board, and one prints the top entries into a label. Failures of a submission go to the log,
 * those of the printing to the label.
 */
using Tamberwick.Services.Platform;

namespace Tamberwick.Game.Online.Samples;

/// <summary>Tries the games provider's own board.</summary>
public sealed class LeaderboardTest : Component
{
    private const int TopCount = 20;

    public required Button submitScore;
    public required Button showLeaderbaord;
    public required Button printLeaderboard;
    public required Label leaderboardDbg;

    private int score;

    private static IGamesProvider Provider => Outside.Services.GamesProvider;

    protected override void OnStart()
    {
        // Raised before it is sent, so the first click submits 1 and the next 2, even if the first
        // submission failed.
        submitScore.Clicked += () => App.Current.Launch(SubmitScore(++score));
        showLeaderbaord.Clicked += ShowLeaderboardsUI;
        printLeaderboard.Clicked += () => App.Current.Launch(GetTopScores());
    }

    private static void ShowLeaderboardsUI() => Provider.ShowLeaderboard();

    /// <summary>
    /// The parameter hides the field of the same name, so each submission keeps the number it was
    /// started with.
    /// </summary>
    private static async Task SubmitScore(int score)
    {
        try
        {
            await Provider.SubmitScoreAsync(score);
            OnSubmitScoreComplete(success: true, error: null);
        }
        catch (Exception error)
        {
            OnSubmitScoreComplete(success: false, error.Message);
        }
    }

    private static void OnSubmitScoreComplete(bool success, string? error)
    {
        if (success)
            Log.Info("Score submitted successfully!");
        else
            Log.Error($"Score submission failed: {error}");
    }

    // The count is that of the answers to one request.
    private static string Line(ProviderScore entry) =>
        $"Count: 1. Rank: {entry.Rank}. Name: {entry.UserName}  –  Score: {entry.Score}";

    private async Task GetTopScores()
    {
        try
        {
            // The text is replaced only once the whole answer is in; an answer without entries
            // leaves the label empty.
            leaderboardDbg.Text = string.Join('\n', (await Provider.GetTopScoresAsync(TopCount)).Select(Line));
        }
        catch (Exception error)
        {
            leaderboardDbg.Text = $"Error: {error.Message}";
        }
    }
}
