using Tamberwick.Backend;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Scenes.Dev;
using Tamberwick.Services;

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

    /// <summary>Turns a new game's record into the one that the first start finds in the save file.</summary>
    public Action<SaveGameData>? Record { get; init; }

    /// <summary>Whether the player consented on an earlier day. If not, the game stops at that popup.</summary>
    public bool Consented { get; init; } = true;

    /// <summary>Whether the player has been shown the chests. If not, a popup greets the first gems for one.</summary>
    public bool KnowsChests { get; init; } = true;

    /// <summary>The developers' scene that the game opens instead of the home screen.</summary>
    public DevScene? Dev { get; init; }

    /// <summary>The driver's <see cref="GameDriver.Frame"/> from its very first step, start-up included.</summary>
    public Action<GameDriver, Action>? Frame { get; init; }

    /// <summary>Makes the services at every start, from options for an embedded backend that answers at once.</summary>
    public Func<ServiceOptions, GameServices> Services { get; init; } = backend => backend.CreateServices();
}
