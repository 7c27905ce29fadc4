using Tamberwick.Backend.Storage;

namespace Tamberwick.Backend.Tests.Support;

/// <summary>An empty schema in the test database, dropped afterwards. Nothing else in there is touched.</summary>
public sealed class ScratchSchema : IAsyncDisposable
{
    public const string Variable = "TAMBERWICK_TEST_POSTGRES";

    private static readonly string? TestDatabase = Environment.GetEnvironmentVariable(Variable);

    private readonly string name = $"scratch_{Guid.NewGuid():N}";

    public static bool IsAvailable => !string.IsNullOrEmpty(TestDatabase);

    public string ConnectionString => $"{TestDatabase};Search Path={name}";

    public static async Task<ScratchSchema> CreateAsync()
    {
        var schema = new ScratchSchema();
        await ExecuteAsync($"CREATE SCHEMA {schema.name}");
        return schema;
    }

    public async ValueTask DisposeAsync() => await ExecuteAsync($"DROP SCHEMA {name} CASCADE");

    private static async Task ExecuteAsync(string statement)
    {
        using var database = new PostgresDatabase(TestDatabase!);
        await database.RunAsync(sql => sql.ExecuteAsync(statement));
    }
}
