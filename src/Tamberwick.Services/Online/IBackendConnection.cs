namespace Tamberwick.Services.Online;

/// <summary>The line to the backend as a whole.</summary>
public interface IBackendConnection : IDisposable
{
    /// <summary>Where the player's data goes; null when nothing leaves this machine.</summary>
    Uri? Server { get; }

    /// <summary>Whether a call is still under way, which is worth a moment's wait before quitting.</summary>
    bool IsBusy { get; }
}
