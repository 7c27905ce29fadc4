namespace Tamberwick.Services.Online;

/// <summary>Why a backend call failed.</summary>
public enum BackendError
{
    /// <summary>No answer came in time.</summary>
    Unreachable,
    NotSignedIn,
    Invalid,
    TooLarge,
    Forbidden,
    NotFound,
    RateLimited,
    AccountAlreadyLinked,

    /// <summary>What the call would replace has changed since the caller read it.</summary>
    Conflict,

    /// <summary>The backend itself is in trouble.</summary>
    Internal,
}

/// <summary>A backend call that failed.</summary>
public class BackendException(BackendError code, string message, Exception? cause = null) : Exception(message, cause)
{
    public BackendError Code => code;

    public static BackendException Unreachable(Exception? cause = null) =>
        new(BackendError.Unreachable, "The backend could not be reached.", cause);
}

/// <summary>The backend refused a sign-in or a link; the notifications may tell the player why.</summary>
public sealed class SignInException(
    BackendError code, string message, IReadOnlyList<Notification>? notifications = null)
    : BackendException(code, message)
{
    public IReadOnlyList<Notification>? Notifications => notifications;
}

/// <summary>A cloud-store call failed for any reason other than a missing sign-in.</summary>
public sealed class CloudStoreException(BackendError code, string message, Exception? cause = null)
    : BackendException(code, message, cause);
