using Tamberwick.Services.Platform;

namespace Tamberwick.Game.Online.Samples;

/// <summary>Signs in through the games provider as soon as it is created, and only logs how that went.</summary>
public sealed class GoogleAuthentication : Component
{
    // It must reach neither the log nor the disk.
    private string? GooglePlayToken;

    public string? GooglePlayError { get; private set; }

    public async Task Authenticate()
    {
        var provider = Outside.Services.GamesProvider;
        provider.Activate();
        Log.Info("Authenticating with Google Play Games");
        await Outside.Services.SignIn.InitializeAsync();

        var status = await provider.SignInSilentlyAsync();
        if (status != ProviderSignInStatus.Success)
        {
            GooglePlayError = "Failed to retrieve GPG auth code";
            Log.Error($"Login Unsuccessful{status}");
            return;
        }
        Log.Info("Login with Google was successful.");
        GooglePlayToken = await provider.RequestServerCodeAsync();
        await AuthenticateWithBackend();
    }

    protected override void OnCreated() => Attempt.Launch(Authenticate);

    private Task AuthenticateWithBackend() => Outside.Services.SignIn.SignInWithProviderAsync(GooglePlayToken);
}
