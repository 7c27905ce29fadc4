using Tamberwick.Engine.Storage;

namespace Tamberwick.Engine;

/// <summary>Everything from the outside world that an app depends on. The same settings give the same game.</summary>
public sealed record AppSettings
{
    public required string DataFolder { get; init; }
    public required ContentFolder Content { get; init; }
    public required TimeProvider Clock { get; init; }
    public required int Seed { get; init; }
    public required IPlatform Platform { get; init; }
    public required Action<LogEntry> Log { get; init; }
}
