/*
 * Tests what the backend refuses and what it stores: malformed or forbidden requests, calls
 * without a valid token, secrets in the tables and a database with an unknown schema version. Each
 * test runs on the hostings that EveryHosting supplies and sends raw requests where the client
 * itself would not produce them. DumpAsync turns the whole database into one text, which is
 * compared before and after the requests or searched for secrets.
 */
using Tamberwick.Backend.Storage;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Backend.Tests;

public sealed class GameBackendTests
{
    /// <summary>
    /// Bodies are raw text, since broken JSON and lone surrogates have to arrive as written. Bad
    /// content gives 400, a board that players may not add to 403, and an unknown operation, board,
    /// version or function 404. The 413 case puts MaxBodyBytes letters inside a little JSON, which
    /// takes the body just over the limit.
    /// </summary>
    private static readonly (string Operation, string Body, int Status)[] BadRequests =
    [
        ("cloud/save", "", 400),
        ("cloud/save", "null", 400),
        ("cloud/save", "{}", 400),
        ("cloud/save", """{"values":{"a":"1" """, 400),
        ("cloud/save", """{"values":{"a":"1","b":null}}""", 400),
        ("cloud/save", """{"values":{"a":"1","":"2"}}""", 400),
        ("cloud/save", """{"values":{"a":"\u0000"}}""", 400),
        ("cloud/save", """{"values":{"a":"\ud800"}}""", 400),
        ("cloud/save", """{"values":{"weeklyTickets\u0000":"99"}}""", 400),
        ("cloud/save", $$$"""{"values":{"a":"{{{new string('x', BackendRequest.MaxBodyBytes)}}}"}}""", 413),
        ("cloud/load", """{"keys":[null]}""", 400),
        ("cloud/delete", """{"key":"\udc00"}""", 400),
        ("player/rename", """{"name":"\ud800"}""", 400),
        ("analytics/record", """{"name":"levelWon"}""", 400),
        ("analytics/record", """{"name":"levelWon","parameters":null}""", 400),
        ("analytics/record", """{"name":"levelWon","parameters":{"\ud800":1,"\ud801":1}}""", 400),
        Function("HelloName", """{"name":"\ud800"}""", 400),
        Function("IncrementWeeklyKill", """{"delta":1,"\ud800":1,"\ud801":1}""", 400),
        ("cloud/drop", "{}", 404),
        ("boards/add", """{"board":"Endless_Score","score":0}""", 400),
        ("boards/add", """{"board":"Endless_Score","score":1.5}""", 400),
        ("boards/add", """{"board":"Endless_Score","score":10001}""", 400),
        ("boards/add", """{"board":"Endless_Score","score":1e999}""", 400),
        ("boards/add", """{"board":"weekly_enemy_kills","score":5}""", 403),
        ("boards/add", """{"board":"' OR 1=1 --","score":5}""", 404),
        ("boards/page", """{"board":"Endless_Score","offset":-1,"limit":10}""", 400),
        ("boards/page", """{"board":"Endless_Score","offset":0,"limit":100000}""", 400),
        ("boards/page", """{"board":"weekly_enemy_kills","offset":0,"limit":5,"versionId":"soon"}""", 404),
        ("analytics/record", """{"name":"levelWon","parameters":[1]}""", 400),
        Function("SpendWeeklyTickets", """{"count":0}""", 400),
        Function("SpendWeeklyTickets", """{"count":-5}""", 400),
        Function("SpendWeeklyTickets", """{"count":"1"}""", 400),
        Function("SpendWeeklyTickets", "null", 400),
        Function("IncrementWeeklyKill", """{"delta":0}""", 400),
        Function("IncrementWeeklyKill", """{"delta":100001}""", 400),
        Function("IncrementWeeklyKill", "{}", 400),
        Function("GrantWeeklyTickets", "{}", 404),
    ];

    [Theory, EveryHosting]
    public async Task Bad_requests_are_refused_and_change_nothing(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        // The ten tickets give the bad spending requests something to take, so a count wrongly
        // accepted would show in the second dump. The first dump comes after this step, or the
        // gift itself would count as a change.
        var player = await backend.NewPlayerWithTenTicketsAsync();
        var before = await DumpAsync(backend);

        foreach (var request in BadRequests)
        {
            var status = await player.SendRawAsync(request.Operation, request.Body, player.AccessToken);
            // Comparing the whole row with only its status replaced makes a failure show which
            // operation and body it was.
            Assert.Equal(request, request with { Status = status });
        }

        Assert.Equal(before, await DumpAsync(backend));
    }

    [Theory, EveryHosting]
    public async Task Every_operation_but_signing_in_needs_an_access_token(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var player = await backend.NewPlayerAsync();
        // The names are read from the fields of Operations, so an operation added there is tested
        // without a change here. This needs each public field to be static and to hold an object
        // with a Name; dynamic reads it whatever the object's type.
        var operations = typeof(Operations).GetFields()
            .Select(field => (string)((dynamic)field.GetValue(null)!).Name)
            .Where(name => !name.StartsWith("sign-in/", StringComparison.Ordinal));

        foreach (var operation in operations)
        {
            // The player's id and device secret are real values of a known player, yet neither may
            // pass for an access token. The body "{}" lacks what many operations need, so 401 also
            // shows that the token is checked before the body.
            foreach (var token in new[] { null, player.Id, player.Options.Credentials.ReadDeviceSecret() })
                Assert.Equal((operation, 401), (operation, await player.SendRawAsync(operation, "{}", token)));
        }
    }

    [Theory, EveryHosting]
    public async Task The_database_holds_no_secret(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var player = await backend.NewPlayerAsync();
        player.WriteProfile("""{ "displayName": "Ada" }""");
        var code = await player.ProviderCodeAsync();
        // After an hour the first access token has expired, so linking makes the client renew it.
        // That puts a renewal, with its secret, among the sent requests for the search below.
        backend.Clock.Advance(TimeSpan.FromHours(1));
        await player.SignIn.LinkWithProviderAsync(code);
        var renewal = player.Line.Sent.Single(request => request.Operation == "sign-in/renew");

        var dump = await DumpAsync(backend);

        // Finding the id shows that the dump really holds the player's rows; in an empty text the
        // missing secrets would prove nothing.
        Assert.Contains(player.Id, dump);
        Assert.All(
            [player.Options.Credentials.ReadDeviceSecret(), code, player.AccessToken!, Secret(renewal)],
            secret => Assert.DoesNotContain(secret, dump));

        static string Secret(BackendRequest request) => Wire.Read<Credential>(request.Body).Secret;
    }

    [Theory, EveryHosting]
    public async Task A_database_from_a_newer_version_is_left_alone(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        await backend.NewPlayerAsync();
        // Records a step far above the known ones, as a newer version would. Opening must then
        // throw and name that number.
        await backend.QueryAsync(sql => sql.ExecuteAsync("INSERT INTO schema_steps VALUES (999)"));

        using var database = Database.At(backend.DatabaseName);
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() =>
            GameBackend.OpenAsync(database, backend.Clock, new Random(1), _ => { }));
        Assert.Contains("999", error.Message);
    }

    /// <summary>
    /// Each call gets a new id, so no request can be taken for a repeat of another. The arguments
    /// are pasted in as they stand, which lets a row pass null or an invalid escape.
    /// </summary>
    private static (string, string, int) Function(string name, string arguments, int status) =>
        ("functions/call", $$"""{"id":"{{Guid.NewGuid()}}","name":"{{name}}","arguments":{{arguments}}}""", status);

    /// <summary>Every row of every table, as text.</summary>
    private static Task<string> DumpAsync(TestBackend backend) => backend.QueryAsync(async sql =>
    {
        // For SQLite the database name is the path of a file, and if no such file exists the
        // database is taken to be PostgreSQL, which lists its tables elsewhere.
        var tables = await sql.ListAsync<string>(File.Exists(backend.DatabaseName)
            ? "SELECT name FROM sqlite_schema WHERE type = 'table'"
            : "SELECT tablename FROM pg_tables WHERE schemaname = current_schema()");
        var rows = new List<object>();
        foreach (var table in tables)
            rows.AddRange(await sql.ListAsync<object>($"SELECT * FROM {table}"));
        // A query without ORDER BY promises no order, so the rows are sorted to make equal
        // contents give equal text.
        return string.Join('\n', rows.Select(row => row.ToString()).Order());
    });
}
