namespace Tamberwick.Game.Online;

/// <summary>Keys of preferences that hold for one backend only, such as the consent to use it.</summary>
internal static class BackendKeys
{
    /// <summary>The key itself for the backend inside the game; for a server, with its address added.</summary>
    public static string OnThisBackend(this string key) =>
        Outside.Services.Connection.Server is { } server
            ? $"{key} {server.GetLeftPart(UriPartial.Path).TrimEnd('/')}"
            : key;
}
