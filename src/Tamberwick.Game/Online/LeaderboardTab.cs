using Tamberwick.Services.Online;

namespace Tamberwick.Game.Online;

/// <summary>One board of the leaderboard screen: its top rows, the player's own row and its last page.</summary>
public sealed class LeaderboardTab : Component
{
    private const string Unknown = "???";

    private static readonly TimeSpan CacheTtl = TimeSpan.FromSeconds(45);

    public required string boardId;
    public required int maxNumber;
    public required Template<LeaderboardUIElement> leaderboardEntry;
    public required SceneObject spawnParent;
    public required LeaderboardUIElement playerEntry;
    public required SceneObject emptyNote;

    private LeaderboardPage? page;
    private DateTimeOffset fetchedAt;

    private static ILeaderboards Boards => Outside.Services.Leaderboards;

    public void ClearContainer()
    {
        emptyNote.Active = false;
        spawnParent.SetChildrenActive(false);
        spawnParent.DestroyChildren();
    }

    /// <summary>Draws the board. Without the network the last page stays, however old it is.</summary>
    public async Task FillAsync(bool allowNetwork)
    {
        if (allowNetwork && Time.UtcNow - fetchedAt >= CacheTtl)
            (page, fetchedAt) = (await Boards.GetScoresAsync(boardId, limit: maxNumber), Time.UtcNow);

        // The first load and a refresh can overlap, and each would add its rows.
        ClearContainer();
        emptyNote.Active = page is { Entries.Count: 0 };
        foreach (var entry in page?.Entries.Take(maxNumber) ?? [])
        {
            var row = leaderboardEntry.Instantiate(spawnParent);
            row.CreateLeaderboardElement(entry.PlayerName, entry.Score, entry.Rank);
        }

        await FillOwnRowAsync();
        playerEntry.Owner.Active = true;
    }

    private static async Task<string> GetLocalPlayerNameAsync() =>
        Outside.Services.SignIn.PlayerName is { Length: > 0 } name
            ? name
            : await Outside.Services.SignIn.GetPlayerNameAsync();

    private async Task FillOwnRowAsync()
    {
        try
        {
            var own = await Boards.GetPlayerScoreAsync(boardId);
            playerEntry.CreatePlayerLeaderboardElement(own.PlayerName, own.Score, own.Rank);
        }
        catch (BackendException)
        {
            playerEntry.CreatePlayerLeaderboardPlaceholder(await GetLocalPlayerNameAsync(), Unknown, Unknown);
        }
    }
}
