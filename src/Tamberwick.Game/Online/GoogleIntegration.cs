/*
 * Signs the player in and then shows the backend's notifications. RunAsync prepares the provider
 * and the account, then asks the provider for a server code, silently first and manually second.
 * With a code it signs in through the provider, without one anonymously. Both ways may fill the
 * notifications field, and so may a refused sign-in. Events go out in a fixed order: services
 * initialized, provider result, sign-in result; a failure can skip the first two but not the last.
 */
using System.Globalization;
using Tamberwick.Game.Battle;
using Tamberwick.Services.Online;
using Tamberwick.Services.Platform;

namespace Tamberwick.Game.Online;

/// <summary>Signs in once in an app run: through the games provider if there is one, or anonymously.</summary>
public sealed class GoogleIntegration : Component
{
    public required DSANotification notificationUI;

    private IReadOnlyList<Notification> notifications = [];

    public event Action? OnBackendServicesInitialized;

    /// <summary>Tells whether the games provider gave a server code.</summary>
    public event Action<OnAuthenticationCompletedArgs>? OnAuthenticationCompleted;

    /// <summary>Tells whether the backend signed the player in. Raised exactly once, whatever goes wrong.</summary>
    public event Action<OnAuthenticationCompletedArgs>? OnSignInCompleted;

    /// <summary>
    /// The key differs by backend, so the name is sent once to each server.
    /// </summary>
    private static string NameSyncedKey => "GPNameSynced".OnThisBackend();

    private static string ReadDateKey => "LastNotificationDate".OnThisBackend();

    private static ISignIn Account => Outside.Services.SignIn;

    private static IGamesProvider Provider => Outside.Services.GamesProvider;

    /// <summary>
    /// A backend error ends in the log and isn't passed on, so the caller can't tell from the task
    /// whether the link was made.
    /// </summary>
    public static async Task LinkWithGooglePlayGamesAsync(string authCode)
    {
        try
        {
            await Account.LinkWithProviderAsync(authCode);
            Log.Info("Link is successful.");
        }
        catch (BackendException error)
        {
            Log.Error(error.Code == BackendError.AccountAlreadyLinked
                ? "This user is already linked with another account. Log in instead."
                : error.ToString());
        }
    }

    protected override void OnStart()
    {
        if (!GlobalData.startUp)
            App.Current.Launch(RunAsync());
    }

    /// <summary>
    /// Dates are whole numbers written as text and must be compared as numbers: 9 is less than 10,
    /// but "9" sorts after "10". Text that isn't a number throws.
    /// </summary>
    private static long ParseDate(string date) => long.Parse(date, CultureInfo.InvariantCulture);

    /// <summary>
    /// A missing or unreadable date counts as 0, so any notification with a positive date is new.
    /// </summary>
    private static long GetLastNotificationReadDate()
    {
        var stored = Preferences.Current.GetString(ReadDateKey);
        return long.TryParse(stored, CultureInfo.InvariantCulture, out var date) ? date : 0;
    }

    private static void SaveNotificationReadDate(long date) =>
        Preferences.Current.SetString(ReadDateKey, date.ToText());

    /// <summary>
    /// The later date wins, so the order of the notifications doesn't matter: reading 5 and then 3
    /// leaves 5 stored.
    /// </summary>
    private static void OnNotificationRead(Notification notification) =>
        SaveNotificationReadDate(Math.Max(ParseDate(notification.CreatedAt), GetLastNotificationReadDate()));

    /// <summary>The provider's one-time server code, or null. It must reach neither the log nor the disk.</summary>
    private static async Task<string?> LoginGooglePlayGames()
    {
        var status = await Provider.SignInSilentlyAsync();
        if (status == ProviderSignInStatus.Success)
        {
            Log.Info("Login with Google Play games successful.");
            return await Provider.RequestServerCodeAsync();
        }

        Log.Info($"Login Unsuccessful {status}");
        Log.Info("Trying to manually authenticate again");
        // The manual attempt is made once. If it fails too, the code is null, which leads to the
        // anonymous sign-in and not to an error.
        return await OnSignInResult(await Provider.SignInManuallyAsync());
    }

    private static async Task<string?> OnSignInResult(ProviderSignInStatus status)
    {
        if (status != ProviderSignInStatus.Success)
        {
            Log.Info($"Login Manually Unsuccessful RIP Google{status}");
            return null;
        }

        Log.Info("Login manually with Google Play games successful.");
        return await Provider.RequestServerCodeAsync();
    }

    private async Task RunAsync()
    {
        // The backend may answer at once, and the start-up gate has yet to start listening.
        await Task.Yield();
        var success = false;
        try
        {
            await Authenticate();
            // Reached only if all of Authenticate went through, so a failure to set the name or to
            // fetch notifications also counts as a failed sign-in.
            success = true;
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
            // A refused sign-in can bring its own notifications. They skip the date check of
            // FetchNewNotificationsAsync, so they are shown even if they were read before.
            if (error is SignInException { Notifications: { } reasons })
                notifications = reasons;

            // A backend that has kept us waiting once doesn't get to hold up the record too.
            if (error is BackendException { Code: BackendError.Unreachable })
                Account.SignOut();
        }

        // Stands outside the try block, so that it is reached after success and failure alike, and
        // before any notification is shown.
        OnSignInCompleted?.Invoke(new OnAuthenticationCompletedArgs(success));
        ShowNotifications();
    }

    private async Task Authenticate()
    {
        Provider.Activate();
        await Account.InitializeAsync();
        // Raised before the login, so listeners hear of it even if the login then fails.
        OnBackendServicesInitialized?.Invoke();
        await LoginAfterAuthentication(await LoginGooglePlayGames());
    }

    private Task LoginAfterAuthentication(string? token)
    {
        // Says only whether there is a server code; the backend hasn't signed anyone in yet.
        OnAuthenticationCompleted?.Invoke(new OnAuthenticationCompletedArgs(token is not null));
        Log.Info($"LoginAfterAuthentication is called {token is not null}");
        return token is null ? SignInAnonymouslyAsync() : SignInWithGooglePlayGamesAsync(token);
    }

    private async Task SignInWithGooglePlayGamesAsync(string authCode)
    {
        await Account.SignInWithProviderAsync(authCode);
        Log.Info($"PLAYER NAME {Provider.DisplayName}");
        if (!Preferences.Current.GetFlag(NameSyncedKey))
        {
            await Account.SetPlayerNameAsync(Provider.DisplayName);
            // Set only once the backend has taken the name, so a failed call is tried again at the
            // next sign-in.
            Preferences.Current.SetFlag(NameSyncedKey, true);
            Preferences.Current.Flush();
        }

        await FetchNewNotificationsAsync();
        Log.Info("SignIn is successful.");
    }

    private async Task SignInAnonymouslyAsync()
    {
        try
        {
            await Account.SignInAnonymouslyAsync();
            await FetchNewNotificationsAsync();
        }
        catch (BackendException error)
        {
            var kind = error is SignInException ? "Autherror" : "RequestFailedException";
            Log.Info($"{kind} anonymous {error.Message}");
            // Passed on after logging, because RunAsync would otherwise report success.
            throw;
        }

        Log.Info("Sign in anonymously succeeded!");
        Log.Info($"PlayerID: {Account.PlayerId}");
    }

    private async Task FetchNewNotificationsAsync()
    {
        // Fetches only if something is newer than the last one read: with 100 stored, a newest
        // date of 100 fetches nothing and 101 does. No date at all means nothing to fetch.
        if (Account.LastNotificationDate is { } newest && ParseDate(newest) > GetLastNotificationReadDate())
            notifications = await Account.GetNotificationsAsync();
    }

    private void ShowNotifications()
    {
        if (notifications.Count > 0)
            Log.Info("Notifications are not null");

        foreach (var notification in notifications)
        {
            // Stores the date as read, so that the next run fetches only if a newer notification
            // exists.
            OnNotificationRead(notification);
            notificationUI.Owner.Active = true;
            notificationUI.CreateMessageUI(notification);
            Log.Info($"Notification is {notification.Message}");
        }
    }

    public sealed record OnAuthenticationCompletedArgs(bool success);
}
