using Microsoft.Data.Sqlite;
using Tamberwick.Backend;
using Tamberwick.Game.Battle;
using Tamberwick.Services;

namespace Tamberwick.Tools.Driving;

// What other people do to the embedded backend: rivals score, and the operator writes to the player.
public sealed partial class GameDriver
{
    private ServiceOptions Embedded => new(DataFolder, Clock) { Inline = true };

    /// <summary>Starts awaited work as a component would, and plays until it has ended.</summary>
    public T Finish<T>(Func<Task<T>> work)
    {
        Task<T> task = null!;
        App.Run(() => task = work());
        RunUntil(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    public void Finish(Func<Task> work) => Finish(async () =>
    {
        await work();
        return true;
    });

    /// <summary>Puts the player on both boards.</summary>
    public void Score(int wave, int kills) => Finish(() => ScoreAsync(Services, wave, kills));

    public void AddRival(string name, int wave, int kills) => Finish(async () =>
    {
        using var rival = Embedded.CreateServices();
        await rival.SignIn.SignInWithProviderAsync(name.PadRight(32, '.'));
        await rival.SignIn.SetPlayerNameAsync(name);
        await ScoreAsync(rival, wave, kills);
    });

    /// <summary>Has the player lead a week to its end, and restarts with the first prize waiting.</summary>
    public void WinTickets()
    {
        Score(wave: 1, kills: 100_000);
        Clock.Advance(TimeSpan.FromDays(7));
        Restart();
    }

    /// <summary>Leaves a message that the player gets at the next sign-in.</summary>
    public void Notify(string message)
    {
        Step();
        using var database = new SqliteConnection($"Data Source={Embedded.DatabasePath};Pooling=False");
        database.Open();
        using var insert = new SqliteCommand(
            "INSERT INTO notifications (id, player_id, message, created_at) VALUES (@now, @player, @message, @now)",
            database);
        insert.Parameters.AddWithValue("player", Services.SignIn.PlayerId);
        insert.Parameters.AddWithValue("message", message);
        insert.Parameters.AddWithValue("now", Clock.GetUtcNow().ToUnixTimeMilliseconds());
        insert.ExecuteNonQuery();
    }

    private static async Task ScoreAsync(GameServices player, int wave, int kills)
    {
        await player.Leaderboards.AddScoreAsync(GlobalData.LeaderboardIdEndless, wave);
        await player.Functions.CallAsync<object>("IncrementWeeklyKill", new { delta = kills });
    }
}
