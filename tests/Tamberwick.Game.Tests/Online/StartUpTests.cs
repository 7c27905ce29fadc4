/*
 * Follows the game from launch to the main menu: consent, sign-in, cloud load, the profile's name,
 * notifications, and the log line that marks home as shown. Tests start either before consent,
 * with a driver of their own, or through the tapped line. The line's record tells what was sent,
 * and its held, refused or made-up answers show how the start copes with a bad backend. Restart
 * launches the game again on the same data, which is how the tests see what is remembered.
 */
using System.Text;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Online;
using Tamberwick.Services.Online;

namespace Tamberwick.Game.Tests.Online;

public class StartUpTests
{
    [Fact]
    public void Nothing_is_sent_or_saved_before_the_player_consents_and_declining_quits()
    {
        var line = new TappedLine();
        using var game = new GameDriver(line.Options with { Consented = false });
        game.Tap("Consent/Decline");
        Assert.True(game.App.QuitRequested);

        // Declining is not remembered as an answer: the next start again stops before loading,
        // with nothing sent and an empty data folder.
        game.Restart();
        Assert.False(game.Shows("Loading") || game.Shows("MainMenu"));
        Assert.Empty(line.Sent);
        Assert.Empty(Directory.GetFileSystemEntries(game.DataFolder));

        // Holding the load keeps the loading screen up long enough to be seen, and shows that the
        // menu waits for it.
        var release = line.Hold("cloud/load");
        game.Tap("Consent/Accept");
        game.Run(1);
        Assert.Equal((true, false), (game.Shows("Loading"), game.Shows("MainMenu")));
        release();
        game.RunUntil(() => game.CanTap("OpenSettings"));

        game.Restart();
        Assert.Equal((false, true), (game.Shows("Consent"), game.Shows("MainMenu")));
    }

    [Fact]
    public void The_log_tells_once_when_the_menu_has_been_shown_and_not_before()
    {
        var line = new TappedLine();
        using var game = new GameDriver(line.Options with { Consented = false });
        var release = line.Hold("cloud/load");
        game.Tap("Consent/Accept");
        game.Run(1);
        Assert.DoesNotContain(game.Logged, IsHomeShown);

        // The frame that shows the menu is drawn before the line is written.
        release();
        game.RunUntil(() => game.CanTap("OpenSettings"));
        // The button can be tapped already, but the line is still missing; one more second brings
        // it, and just once.
        Assert.DoesNotContain(game.Logged, IsHomeShown);
        game.Run(1);
        Assert.Single(game.Logged, IsHomeShown);

        static bool IsHomeShown(LogEntry entry) => entry.Message == StartUp.HomeShownLine;
    }

    /// <summary>
    /// Without a server the text must speak of this device, with one it must name the host and port
    /// and mention other players.
    /// </summary>
    [Theory]
    [InlineData(null, "on this device", "Nothing is sent")]
    [InlineData("https://play.example.org:8443/game", "play.example.org:8443", "Other players")]
    public void The_consent_says_where_the_data_goes(string? server, string kept, string seen)
    {
        using var game = new GameDriver(new DriverOptions
        {
            Consented = false,
            Services = options => (options with { Server = server is null ? null : new(server) }).CreateServices(),
        });

        Assert.Contains(kept, game.TextOf("Consent/CloudFact"));
        Assert.Contains(seen, game.TextOf("Consent/EyeFact"));
    }

    [Fact]
    public void Each_new_server_needs_a_consent_of_its_own_and_is_told_the_profiles_name()
    {
        var line = new TappedLine { Profile = "Marigold" };
        using var game = new GameDriver(line.Options with { Consented = false });
        (string? Server, bool Asks)[] starts =
        [
            (null, true), ("https://a.example.org", true), ("https://b.example.org", true),
            ("http://b.example.org:80", true), (null, false), ("https://a.example.org/", false),
        ];

        foreach (var (server, asks) in starts)
        {
            // The address has to be set before the restart, which is when the services are built
            // from it.
            line.Server = server is null ? null : new(server);
            line.Sent.Clear();
            game.Restart();
            // The server is in both tuples so that a failure names the start it belongs to. Until
            // the player accepts, nothing may be sent; where no consent is asked, the start has
            // sent something already.
            Assert.Equal((server, asks, asks), (server, game.Shows("Consent"), line.Sent is []));
            if (asks)
                game.Tap("Consent/Accept");
            game.RunUntil(() => game.CanTap("OpenSettings"));
            // A server accepted for the first time is told the name once, a known one not again.
            Assert.Equal(asks ? 1 : 0, line.Bodies("player/rename").Count);
        }

        Assert.Equal(1, game.App.Preferences.GetInt("ConsentGiven"));
    }

    [Fact]
    public void A_server_that_answers_nonsense_does_not_keep_the_player_from_home()
    {
        var line = new TappedLine();
        // The reply is well-formed JSON, but its value is null. The game must fall back on the 70
        // gems in its file.
        line.Answer("cloud/load-all", """{"values":{"gems":null}}""");

        using var game = line.Start(record => record.gems = 70);

        Assert.Equal("70", game.TextOf("TopBar/Gems"));
    }

    [Fact]
    public void The_consent_offers_the_links_that_are_set()
    {
        var folder = Directory.CreateTempSubdirectory("tamberwick-");
        // The test changes a content file, so it works on a copy of the whole shipped folder.
        foreach (var file in Directory.GetFiles(ContentFolder.Shipped.Root, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(file.Replace(ContentFolder.Shipped.Root, folder.FullName));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
        }

        var links = Path.Combine(folder.FullName, "links.json");
        File.WriteAllText(links, """{"review":"","chat":"","terms":"","privacy":"https://example.org/privacy"}""");
        using var game = new GameDriver(new DriverOptions { Consented = false, Content = new(folder.FullName) });

        game.Tap("Consent/Privacy");

        Assert.Equal([new Uri("https://example.org/privacy")], game.Platform.OpenedLinks);
        // With no terms link set, the button for it must not be there, while the privacy link
        // opens as written.
        Assert.False(game.Shows("Consent/Terms"));
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("sign-in/provider")]
    [InlineData("player/rename cloud/load")]
    [InlineData("cloud/load")]
    [InlineData("cloud/load-all")]
    [InlineData("cloud/save")]
    public void A_backend_that_hangs_keeps_the_player_from_home_for_five_seconds_at_most(string hanging)
    {
        var line = new TappedLine { Profile = "Marigold" };
        // A case can name several operations, divided by spaces. They are held and not released,
        // so only the game's own time limits can end the wait.
        foreach (var operation in hanging.Split(' '))
            line.Hold(operation);

        using var game = line.Start(record => record.gems = 70);

        game.RunUntil(() => game.CanTap("OpenSettings"), seconds: 5);
        Assert.Equal("70", game.TextOf("TopBar/Gems"));
        // The requests left behind must come to an end too, so that no work stays pending after
        // the menu is up.
        game.RunUntil(() => game.App.PendingWork == 0);
    }

    [Fact]
    public void A_later_visit_home_neither_signs_in_nor_builds_the_start_up_screens_again()
    {
        var line = new TappedLine();
        using var game = new GameDriver(line.Options with { Consented = false });
        var screen = new CountingScreen();
        // Kept across scenes, the counter is still there when home loads a second time and would
        // notice another build.
        game.App.Stage.Add(new SceneObject("Screen").With(screen)).KeepAcrossScenes();
        game.Tap("Consent/Accept");

        game.App.Stage.Load(SceneNames.Home);
        game.Step();

        Assert.Equal((true, false, false), (game.Shows("MainMenu"), game.Shows("Loading"), game.Shows("Consent")));
        game.Run(1);
        // One sign-in and one build over both visits show that the second went straight to the
        // menu.
        Assert.Single(line.Bodies("sign-in/device"));
        Assert.Equal(1, screen.Builds);
    }

    [Fact]
    public void A_profiles_name_is_sent_until_it_has_arrived_and_no_secret_of_the_sign_in_is_logged_or_stored()
    {
        var line = new TappedLine { Profile = "Marigold" };
        line.Refuse("player/rename", BackendError.RateLimited);
        using var game = line.Start();
        Assert.Single(game.Logged, entry => entry.Message.EndsWith("was success False"));

        line.Mend();
        // The first restart sends the refused name again, now with success. The second must send
        // none, which makes two renames in all.
        game.Restart();
        game.Restart();

        // An hour on, the token has expired, and the next save renews it.
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Tap("OpenSettings");
        game.Tap("Settings/SaveNow");
        game.RunUntil(() => game.App.PendingWork == 0);

        Assert.Equal(("Marigold", 2), (game.Services.SignIn.PlayerName, line.Bodies("player/rename").Count));
        // A player with a profile signs in through the provider, so the device sign-in must not be
        // used even when the token is renewed.
        Assert.Empty(line.Bodies("sign-in/device"));
        var renewal = Assert.Single(line.Bodies("sign-in/renew"));
        string[] secrets =
        [
            $"{line.Bodies("sign-in/provider")[0]["secret"]}", $"{renewal["secret"]}",
            .. line.Sent.Select(request => request.AccessToken).OfType<string>().Distinct(),
        ];
        // Two sign-in secrets and at least two access tokens, from before and after the renewal,
        // have to be among those searched for. With fewer, the checks below would prove too
        // little.
        Assert.True(secrets.Length >= 4, $"{secrets.Length} secrets");
        // Latin-1 turns each byte into one character, so binary files such as the database can be
        // searched for text as well.
        var stored = Directory.EnumerateFiles(game.DataFolder, "*", SearchOption.AllDirectories)
            .Select(path => (path, text: Encoding.Latin1.GetString(File.ReadAllBytes(path))))
            .ToList();
        // Makes sure that the backend's database is among the files searched.
        Assert.Contains(stored, file => file.path.EndsWith("backend.db", StringComparison.Ordinal));
        foreach (var secret in secrets)
        {
            Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains(secret, StringComparison.Ordinal));
            Assert.DoesNotContain(stored, file => file.text.Contains(secret, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void The_newest_notification_shows_once_and_as_it_was_written()
    {
        var line = new TappedLine();
        using var game = line.Start();
        game.Notify("First");
        game.Notify("<color=red>Second</color>");

        game.Restart();
        // Of two unseen notifications the later one is shown, with its colour tag as plain text.
        Assert.Equal("<color=red>Second</color>", game.TextOf("Notification/Message"));
        game.Tap("Notification/Okay");
        Assert.True(game.CanTap("OpenSettings"));

        game.Restart();
        Assert.False(game.Shows("Notification"));
        // Three starts make one request for notifications between them.
        Assert.Single(line.Bodies("player/notifications"));
    }

    [Fact]
    public void A_refused_player_is_told_why_and_plays_on_without_an_id()
    {
        var line = new TappedLine();
        // The times are of different length on purpose: compared as text, 7 would come after
        // 5000000009. The stored date must be the larger number, while the message on screen is
        // that of the last reason in the list.
        line.Refuse("sign-in/device", BackendError.Forbidden, Reason("Later", "5000000009"), Reason("Cheats", "7"));
        using var game = line.Start();

        Assert.Equal("Cheats", game.TextOf("Notification/Message"));
        Assert.Equal("5000000009", game.App.Preferences.GetString("LastNotificationDate"));
        game.Tap("Notification/Okay");
        game.Tap("OpenSettings");
        game.Run(1);
        // Without an id there is nothing to copy, so the button must not take a tap.
        Assert.Equal(("Not signed in", false), (game.TextOf("Settings/PlayerId"), game.CanTap("Settings/Copy")));

        static Notification Reason(string message, string time) => new(time, "", message, "", "notice", time);
    }

    [Fact]
    public void The_settings_copy_the_players_id()
    {
        using var game = TestGame.AtHome();
        game.Tap("OpenSettings");
        game.Tap("Settings/Copy");

        // The clipboard gets the bare id, without the caption that the label puts before it.
        Assert.Equal(game.Services.SignIn.PlayerId, game.Platform.Clipboard);
        Assert.Equal($"Player ID: {game.Platform.Clipboard}", game.TextOf("Settings/PlayerId"));
    }

    /// <summary>
    /// Counts how often the start-up builds its screens, by standing in the stage as one of them.
    /// </summary>
    private sealed class CountingScreen : Component, IBuiltAtStartUp
    {
        public int Builds { get; private set; }

        public void InitializeUI() => Builds++;
    }
}
