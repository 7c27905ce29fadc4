namespace Tamberwick.Services.Online;

/// <summary>The player's account on the backend. Every other backend call needs one of its sign-ins first.</summary>
public interface ISignIn
{
    event Action? SignedIn;
    event Action<BackendException>? SignInFailed;
    event Action? SignedOut;

    /// <summary>The backend refused to renew the sign-in.</summary>
    event Action? Expired;

    /// <summary>Empty while nobody is signed in.</summary>
    string PlayerId { get; }

    /// <summary>Empty while nobody is signed in.</summary>
    string PlayerName { get; }

    /// <summary>The creation time of the player's newest notification as decimal text, if there is one.</summary>
    string? LastNotificationDate { get; }

    Task InitializeAsync();

    Task SignInAnonymouslyAsync();

    /// <summary>Signs in to the account of the games-provider profile that gave the code.</summary>
    Task SignInWithProviderAsync(string? serverCode);

    /// <summary>Lets the profile that gave the code reach the account that is signed in now.</summary>
    Task LinkWithProviderAsync(string? serverCode);

    void SignOut();

    Task SetPlayerNameAsync(string name);

    /// <summary>The player's name; the backend makes one up for a player who has chosen none.</summary>
    Task<string> GetPlayerNameAsync();

    /// <summary>Oldest first.</summary>
    Task<IReadOnlyList<Notification>> GetNotificationsAsync();
}
