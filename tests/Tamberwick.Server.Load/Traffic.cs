using System.Diagnostics;
using Tamberwick.Backend.Rules;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Server.Load;

/// <summary>How one request went.</summary>
internal readonly record struct Sample(string Kind, TimeSpan Latency, bool Succeeded);

/// <summary>Sends requests on a timetable and times each from when it was due, so that no stall can hide.</summary>
internal static class Traffic
{
    private static readonly Request[] Mix =
    [
        new("own rank", 25, (crowd, player, random) =>
            crowd.CallAsync(player, Operations.OwnScore, new(AnyBoard(random)))),
        new("top page", 20, (crowd, player, random) =>
            crowd.CallAsync(player, Operations.Scores, new(AnyBoard(random), 0, 12))),
        new("cloud save", 15, (crowd, player, _) =>
            crowd.CallAsync(player, Operations.Save, new(new() { ["GameDataBlob"] = Population.Record }))),
        new("cloud load", 12, (crowd, player, _) => crowd.CallAsync(player, Operations.Load, new(["GameDataBlob"]))),
        Function("kills", 10, "IncrementWeeklyKill", random => new { delta = random.Next(1, 300) }),
        new("endless score", 5, (crowd, player, random) =>
            crowd.CallAsync(player, Operations.AddScore, new(Board.EndlessName, Population.Wave(random)))),
        new("event", 5, (crowd, player, _) =>
            crowd.CallAsync(player, Operations.RecordEvent, new("levelGameOver", Wire.ToElement(new { wave = 3 })))),
        new("next reset", 4, (crowd, player, _) =>
            crowd.CallAsync(player, Operations.Versions, new(Board.WeeklyKillsName))),
        new("sign-in", 3, (crowd, player, _) => crowd.SignInAgainAsync(player)),
        Function("spend", 1, "SpendWeeklyTickets", _ => new { count = 1 }),
    ];

    public static async Task<(Sample[] Samples, TimeSpan Elapsed)> RunAsync(Crowd crowd, int rate, int seconds)
    {
        var deck = Mix.SelectMany(request => Enumerable.Repeat(request, request.Percent)).ToArray();
        var random = new Random(1);
        var calls = new Task<Sample>[rate * seconds];
        var watch = Stopwatch.StartNew();
        await Task.Factory.StartNew(SendAll, TaskCreationOptions.LongRunning);
        return (await Task.WhenAll(calls), watch.Elapsed);

        void SendAll()
        {
            for (var i = 0; i < calls.Length; i++)
            {
                var due = TimeSpan.FromSeconds((double)i / rate);
                while (watch.Elapsed < due)
                    Thread.Sleep(1);
                calls[i] = SendAsync(deck[random.Next(deck.Length)], random.Next(crowd.Callers), due);
            }
        }

        async Task<Sample> SendAsync(Request request, int player, TimeSpan due)
        {
            var call = request.Send(crowd, player, random);
            await call.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return new(request.Kind, watch.Elapsed - due, call.IsCompletedSuccessfully);
        }
    }

    private static string AnyBoard(Random random) => random.Next(2) == 0 ? Board.EndlessName : Board.WeeklyKillsName;

    private static Request Function(string kind, int percent, string name, Func<Random, object> arguments) =>
        new(kind, percent, (crowd, player, random) => crowd.CallAsync(
            player, Operations.CallFunction, new(Guid.NewGuid(), name, Wire.ToElement(arguments(random)))));

    // What a request carries is drawn from the timetable's own seeded generator, on the one thread that sends, so
    // that two runs send the same requests and differ only in how the server meets them.
    private sealed record Request(string Kind, int Percent, Func<Crowd, int, Random, Task> Send);
}
