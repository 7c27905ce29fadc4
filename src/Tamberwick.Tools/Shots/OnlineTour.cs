/*
 * Photographs what a player sees of the backend: consent and loading at the first start, the
 * leaderboards with their prizes and news, and the same menus without a server. Each part starts
 * games of its own and differs mainly in the services it hands to DriverOptions. Silence stands
 * between the game and its transport to hold the loading screen in place.
 */
using Tamberwick.Services;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Tools.Shots;

/// <summary>The start-up, the leaderboards and the backend's news.</summary>
public sealed class OnlineTour : Tour
{
    /// <summary>
    /// Besides plain names there are a long one, two in other scripts and one with markup, so that
    /// the boards show how they cope with them.
    /// </summary>
    private static readonly string[] Rivals =
    [
        "Marigold", "Sir Bumblethorpe the Unready", "つばき", "Ингрид", "<b>Bold</b> Bors", "Pip", "Old Tom", "Wrenna",
        "Hob", "Quill", "Tansy", "Fennick",
    ];

    public override void Walk(Album album)
    {
        FirstStart(album);
        Boards(album);
        Offline(album);
    }

    private static void FirstStart(Album album)
    {
        using (var alone = album.Start(new DriverOptions { Consented = false }))
            album.Take(alone, "consent");

        // A server is named here, but Silence wraps the transport and passes no request on, so the
        // pictures do not depend on an answer from that address.
        using var game = album.Start(new DriverOptions
        {
            Consented = false,
            Services = backend => (backend with
            {
                Server = new Uri("https://play.example.org"),
                WrapTransport = line => new Silence(line),
            }).CreateServices(),
        });
        album.Take(game, "consent-server");
        game.Tap("Consent/Accept");
        album.Take(game, "loading");
    }

    private static void Boards(Album album)
    {
        using var game = album.Start();
        game.Tap("LeaderboardIcon");
        album.Take(game, "leaderboard-empty");

        // Scores fall with the place: the first rival has wave 61 and 12,480 kills, the twelfth
        // wave 17 and 1,040 kills. The player's wave 39 lies between the sixth rival's 41 and the
        // seventh's 37.
        foreach (var (place, name) in Rivals.Index())
            game.AddRival(name, wave: 61 - 4 * place, kills: 12_480 / (place + 1));
        game.Score(wave: 39, kills: 7_315);
        game.Restart();
        game.Tap("LeaderboardIcon");
        album.Take(game, "leaderboard-endless");
        game.Tap("WeeklyTab");
        album.Take(game, "leaderboard-weekly");

        game.WinTickets();
        album.Take(game, "tickets-won");
        game.Notify("The server rests on Tuesday from 06:00 to 07:00 UTC. Your progress is safe on your device.");
        game.Restart();
        album.Take(game, "notification");
    }

    private static void Offline(Album album)
    {
        // The factory ignores the backend it is given and returns offline services, so the
        // leaderboard and the manual save are tried without a server.
        using var game = album.Start(new DriverOptions { Services = _ => GameServices.Offline() });
        game.Tap("LeaderboardIcon");
        album.Take(game, "leaderboard-offline");
        game.Tap("Leaderboard/Close");
        game.Tap("OpenSettings");
        game.Tap("Settings/SaveNow");
        album.Take(game, "settings-offline");
    }

    /// <summary>A server that never answers, so that the loading screen stays.</summary>
    private sealed class Silence(IBackendTransport line) : IBackendTransport
    {
        /// <summary>
        /// Nobody holds the source of this task, so it cannot complete, and whoever awaits it goes
        /// on waiting.
        /// </summary>
        public Task<BackendReply> SendAsync(BackendRequest request, CancellationToken cancel) =>
            new TaskCompletionSource<BackendReply>().Task;

        /// <summary>
        /// The wrapper takes over the transport it was given, so it has to dispose of it as well.
        /// </summary>
        public void Dispose() => line.Dispose();
    }
}
