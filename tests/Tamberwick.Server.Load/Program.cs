using System.Globalization;
using Microsoft.Extensions.Configuration;
using Tamberwick.Backend.Storage;
using Tamberwick.Backend.Tests.Support;
using Tamberwick.Server.Load;

// Measures one server on PostgreSQL under a steady stream of mixed requests. See docs/server.md.
const double GoalP99Milliseconds = 50;

var settings = new ConfigurationBuilder().AddCommandLine(args).Build();
var players = settings.GetValue("players", 100_000);
var online = Math.Min(players, settings.GetValue("online", 5_000));
var rate = settings.GetValue("rate", 2_000);
var seconds = settings.GetValue("seconds", 20);
var port = settings.GetValue("port", 0);

// Limits of the server's own that an attack may be tried against.
string[] limits = [.. new[] { "max-connections", "max-connections-per-address", "new-accounts-per-minute" }
    .Where(name => settings[name] is not null).SelectMany(name => new[] { $"--{name}", settings[name]! })];
if (settings["attack"] is { } attack)
{
    // On PostgreSQL when it is to be had, else on a SQLite file of its own.
    await using var scratch = ScratchSchema.IsAvailable ? await ScratchSchema.CreateAsync() : null;
    var file = Path.Combine(Directory.CreateTempSubdirectory("tamberwick-attack-").FullName, "server.db");
    using var attacked = await ServerProcess.StartAsync(scratch?.ConnectionString ?? file, port, limits);
    Console.WriteLine($"on {(scratch is null ? "SQLite" : "PostgreSQL")}");
    var connections = int.Parse(attack, CultureInfo.InvariantCulture);
    var code = await Attack.RunAsync(attacked, connections, settings.GetValue("rounds", 3));
    Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    return code;
}

if (settings["fuzz"] is { } fuzz)
{
    // The program stands where a proxy would, so that the calls come from many addresses and reach the rules.
    await using var scratch = ScratchSchema.IsAvailable ? await ScratchSchema.CreateAsync() : null;
    var file = Path.Combine(Directory.CreateTempSubdirectory("tamberwick-fuzz-").FullName, "server.db");
    using var fuzzed = await ServerProcess.StartAsync(
        scratch?.ConnectionString ?? file, port, ["--proxies", "127.0.0.1", .. limits]);
    Console.WriteLine($"on {(scratch is null ? "SQLite" : "PostgreSQL")}");
    var code = await Fuzz.RunAsync(fuzzed, int.Parse(fuzz, CultureInfo.InvariantCulture));
    Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    return code;
}

if (settings["hold"] is not null || settings["accounts"] is not null)
{
    // One address against a server of its own, on PostgreSQL when it is to be had, else on a SQLite file.
    await using var scratch = ScratchSchema.IsAvailable ? await ScratchSchema.CreateAsync() : null;
    var file = Path.Combine(Directory.CreateTempSubdirectory("tamberwick-flood-").FullName, "server.db");
    using var flooded = await ServerProcess.StartAsync(scratch?.ConnectionString ?? file, port, limits);
    Console.WriteLine($"on {(scratch is null ? "SQLite" : "PostgreSQL")}");
    using var database = scratch is null ? null : Database.At(scratch.ConnectionString);
    var code = settings["hold"] is not null
        ? await Flood.HoldAsync(flooded, int.Parse(settings["hold"]!, CultureInfo.InvariantCulture),
            settings["way"] ?? "idle", settings.GetValue("tries", 100))
        : await Flood.AccountsAsync(flooded, database, scratch is null ? file : null, settings.GetValue("accounts", 60));
    Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    return code;
}

if (!ScratchSchema.IsAvailable)
{
    Console.Error.WriteLine($"Set {ScratchSchema.Variable}, for instance with \". .ci/postgres\".");
    return 2;
}

await using var schema = await ScratchSchema.CreateAsync();
// The program stands where a proxy would, so that its players' connections are held only to the server's limit.
using var server = await ServerProcess.StartAsync(schema.ConnectionString, port, "--proxies", "127.0.0.1");
using var crowd = await Crowd.SignInAsync(server.Address, online);
using (var database = new PostgresDatabase($"{schema.ConnectionString};Command Timeout=300"))
    await Population.FillAsync(database, players);

Console.WriteLine($"{players} players on each board, {online} online, {rate} requests a second for {seconds} s");
await Traffic.RunAsync(crowd, rate / 2, seconds: 10);
var cpuBefore = server.ProcessorTime;
var (samples, elapsed) = await Traffic.RunAsync(crowd, rate, seconds);

Console.WriteLine($"{"request",-16}{"count",8}{"failed",8}{"p50 ms",9}{"p99 ms",9}{"max ms",9}");
foreach (var kind in samples.GroupBy(sample => sample.Kind).OrderByDescending(kind => kind.Count()))
    PrintRow(kind.Key, [.. kind]);
var p99 = PrintRow("all", samples);
Console.WriteLine($"{samples.Length / elapsed.TotalSeconds:F0} answered a second; "
    + $"the server used {(server.ProcessorTime - cpuBefore) / elapsed:F1} of {Environment.ProcessorCount} cores");
if (File.Exists("/proc/loadavg"))
    Console.WriteLine($"load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
return p99 < GoalP99Milliseconds && samples.All(sample => sample.Succeeded) ? 0 : 1;

static double PrintRow(string kind, Sample[] samples)
{
    var times = samples.Select(sample => sample.Latency.TotalMilliseconds).Order().ToArray();
    var (p50, p99) = (times[times.Length / 2], times[times.Length * 99 / 100]);
    var failed = samples.Count(sample => !sample.Succeeded);
    Console.WriteLine($"{kind,-16}{times.Length,8}{failed,8}{p50,9:F1}{p99,9:F1}{times[^1],9:F1}");
    return p99;
}
