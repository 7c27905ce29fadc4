using Tamberwick.Services;

namespace Tamberwick.Game;

/// <summary>The services that the host handed to the running game.</summary>
public static class Outside
{
    private static readonly AppLocal<GameServices> services = new(GameServices.Offline);

    public static GameServices Services
    {
        get => services.Value;
        internal set => services.Value = value;
    }
}
