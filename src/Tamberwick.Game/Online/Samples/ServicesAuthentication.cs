using Tamberwick.Services.Online;

namespace Tamberwick.Game.Online.Samples;

/// <summary>Signs in anonymously as soon as it is created, and only logs how that went.</summary>
public sealed class ServicesAuthentication : Component
{
    private static ISignIn Account => Outside.Services.SignIn;

    /// <summary>Logs every later change of the sign-in.</summary>
    public static void SetupEvents()
    {
        Account.SignedIn += LogPlayerId;
        Account.SignInFailed += error => Log.Error(error.Message);
        Account.SignedOut += () => Log.Info("Player signed out.");
        Account.Expired += () => Log.Info("Player session could not be refreshed and expired.");
    }

    protected override void OnCreated() => Attempt.Launch(async () =>
    {
        await Account.InitializeAsync();
        await SignInAnonymouslyAsync();
    });

    private static async Task SignInAnonymouslyAsync()
    {
        await Account.SignInAnonymouslyAsync();
        Log.Info("Sign in anonymously succeeded!");
        LogPlayerId();
    }

    private static void LogPlayerId() => Log.Info($"PlayerID: {Account.PlayerId}");
}
