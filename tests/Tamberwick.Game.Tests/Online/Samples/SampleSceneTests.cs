/*
 * Runs the developer scenes for saving and for online services, pressing their buttons by caption
 * and reading the log label for the answer. Each test builds its own game, either with the
 * embedded backend, with none, or with a games provider made for the case. Most steps go through
 * Answer, which taps a button and returns the newest log line. The rest look at the logged entries
 * or at single labels.
 */
using Tamberwick.Game.Online.Samples;
using Tamberwick.Game.Scenes.Dev;
using Tamberwick.Services;
using Tamberwick.Services.Platform;

namespace Tamberwick.Game.Tests.Online.Samples;

public sealed class SampleSceneTests
{
    /// <summary>
    /// The tests copy this record with their own services, so the shared instance stays as it is.
    /// </summary>
    private static readonly DriverOptions services = new() { Dev = DevScene.Services };

    [Fact]
    public void The_save_scene_reaches_the_cloud_and_its_counter_reaches_no_file()
    {
        using var game = new GameDriver(new DriverOptions { Dev = DevScene.Save });
        Assert.Equal("Loaded keys: 0", Answer(game, "Load keys"));
        game.Tap("Save 5 keys");
        game.Tap("Add a key");
        game.Tap("Add a key");
        Assert.Equal("Saving keys: 2", Answer(game, "Record/Save"));
        // The third key comes after the save, so loading must bring the counter back from 3 to 2.
        game.Tap("Add a key");
        Assert.Equal("3", game.TextOf("Keys"));
        game.Tap("Record/Load");
        Assert.Equal("2", game.TextOf("Keys"));

        game.Restart();

        Assert.Equal("Loaded keys: 5", Answer(game, "Load keys"));
        // Reading the save file fails because there is none: neither the keys nor the counter were
        // written as a game save.
        Assert.Throws<GameFault>(() => game.Saved);
    }

    [Fact]
    public void The_samples_show_the_backends_replies_and_refusals()
    {
        using var game = new GameDriver(services);
        Assert.Contains("no score", Answer(game, "Own score"));
        for (var rival = 0; rival < 10; rival++)
            game.AddRival($"Rival{rival}", wave: 20, kills: 1);

        // Ranks count from zero: ten rivals at 20 stand before a score of 5, which makes the rank
        // 10. That also puts the player just past the first page of scores and onto the second.
        Assert.Contains("\"Rank\":10,\"Score\":5", Answer(game, "Add a score of 5"));
        Assert.DoesNotContain(game.Services.SignIn.PlayerId, Answer(game, "Scores"));
        Assert.Contains(game.Services.SignIn.PlayerId, Answer(game, "Second page"));
        Assert.StartsWith("Hello, Knight", Answer(game, "Call HelloName"));
    }

    [Theory]
    [InlineData(DevScene.Save, "Save 5 keys|Load keys")]
    [InlineData(DevScene.Services,
        "Sign in anonymously|Sign in with the provider|Scores|Call HelloName|Submit a score")]
    public void Without_a_backend_or_a_profile_each_button_logs_one_error(DevScene scene, string buttons)
    {
        using var game = new GameDriver(new DriverOptions { Dev = scene, Services = _ => GameServices.Offline() });
        foreach (var button in buttons.Split('|'))
        {
            // Errors of the start or of the button before must not count towards this one.
            game.Logged.Clear();
            game.Tap(button);
            Assert.Single(game.Logged, entry => entry.Level == LogLevel.Error);
        }
    }

    [Fact]
    public void The_provider_sign_in_waits_for_its_code_and_never_logs_it()
    {
        var provider = new SlowProvider();
        using var game = new GameDriver(
            services with { Services = backend => backend.CreateServices() with { GamesProvider = provider } });
        var (anonymous, code) = (game.Services.SignIn.PlayerId, new string('c', 43));

        game.Tap("Sign in with the provider");
        // Lets the sign-in reach its wait for the code, so the result set next arrives late, as
        // from a slow provider.
        game.Run(1);
        provider.Code.SetResult(code);

        // A changed player id is the sign that the provider's account has replaced the anonymous
        // one.
        game.RunUntil(() => game.Services.SignIn.PlayerId != anonymous);
        Assert.DoesNotContain(game.Logged, entry => entry.Level == LogLevel.Error || entry.Message.Contains(code));
    }

    [Fact]
    public void The_providers_board_takes_rising_scores_once_its_player_is_signed_in()
    {
        var provider = new ProfileGamesProvider(() => new GamesProfile("Ada", new string('k', 32)));
        using var game = new GameDriver(
            services with { Services = backend => backend.CreateServices() with { GamesProvider = provider } });
        // Before the sign-in the provider has no player, so printing the board must give an error
        // text.
        game.Tap("Print");
        Assert.StartsWith("Error: ", game.TextOf("Top"));

        game.Tap("Sign in with the provider");
        // This tap and the one inside Answer submit two scores. The board still counts one entry,
        // with the higher score of 2.
        game.Tap("Submit a score");
        Assert.Equal("Score submitted successfully!", Answer(game, "Submit a score"));
        game.Tap("Print");

        Assert.Equal("Count: 1. Rank: 1. Name: Ada  –  Score: 2", game.Find<Label>("Top").Text);
    }

    [Fact]
    public void The_log_window_keeps_the_newest_lines_and_hears_nothing_while_it_is_off()
    {
        using var game = new GameDriver(services);
        var window = game.Find<LogToLabel>("Log");

        for (var line = 1; line <= 10; line++)
        {
            window.Enabled = line != 9;
            Log.Info($"{line}");
        }

        Assert.Equal("2\n3\n4\n5\n6\n7\n8\n10", window.console.Text);
    }

    /// <summary>
    /// Reads the label straight after the tap, so it suits only buttons whose answer is in by then.
    /// </summary>
    private static string Answer(GameDriver game, string button)
    {
        game.Tap(button);
        return game.Find<Label>("Log").Text.Split('\n')[^1];
    }

    /// <summary>
    /// A provider that signs in silently at once but gives its code only when the test completes
    /// the task. The calls that the sign-in should not need throw, so a wrong path shows up as a
    /// failure.
    /// </summary>
    private sealed class SlowProvider : IGamesProvider
    {
        public TaskCompletionSource<string> Code { get; } = new();
        public string DisplayName => "Ada";

        public void Activate() { }
        public Task<ProviderSignInStatus> SignInSilentlyAsync() => Task.FromResult(ProviderSignInStatus.Success);
        public Task<ProviderSignInStatus> SignInManuallyAsync() => throw new NotSupportedException();
        public Task<string> RequestServerCodeAsync() => Code.Task;
        public Task SubmitScoreAsync(long score) => throw new NotSupportedException();
        public Task<IReadOnlyList<ProviderScore>> GetTopScoresAsync(int count) => throw new NotSupportedException();
        public void ShowLeaderboard() { }
    }
}
