namespace Tamberwick.Tools.Driving;

/// <summary>The world that a driven game finds itself in.</summary>
public sealed record DriverOptions
{
    /// <summary>Where the player's files go. Without one, the driver uses a new folder and removes it afterwards.</summary>
    public string? DataFolder { get; init; }

    public ContentFolder Content { get; init; } = ContentFolder.Shipped;
    public int Seed { get; init; } = 1;
    public int FramesPerSecond { get; init; } = 60;
    public DateTimeOffset StartTime { get; init; } = new(2027, 1, 13, 12, 0, 0, TimeSpan.Zero);

    /// <summary>The system's language, as a two-letter code.</summary>
    public string SystemLanguage { get; init; } = "en";
}
