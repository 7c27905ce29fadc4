using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Tamberwick.Services.Platform;

/// <summary>Who the player is on every machine that holds this name and private key.</summary>
public sealed record GamesProfile(string DisplayName, string Key)
{
    // A record would print its key.
    public override string ToString() => DisplayName;
}

/// <summary>Stands in for a games provider: unavailable, unless the player has set up a profile.</summary>
public sealed class ProfileGamesProvider(Func<GamesProfile?> readProfile) : IGamesProvider
{
    private GamesProfile? profile;
    private long? bestScore;

    public string DisplayName => profile?.DisplayName ?? "";

    public void Activate() { }

    public Task<ProviderSignInStatus> SignInSilentlyAsync()
    {
        profile = readProfile();
        return Task.FromResult(profile is null ? ProviderSignInStatus.InternalError : ProviderSignInStatus.Success);
    }

    public Task<ProviderSignInStatus> SignInManuallyAsync() => SignInSilentlyAsync();

    // The code is derived from the key, so the key itself never leaves the machine.
    public Task<string> RequestServerCodeAsync() => WhenSignedIn(player =>
        Base64Url.EncodeToString(HMACSHA256.HashData(Encoding.UTF8.GetBytes(player.Key), "server code"u8)));

    public Task SubmitScoreAsync(long score) => WhenSignedIn(_ => bestScore = Math.Max(score, bestScore ?? score));

    public Task<IReadOnlyList<ProviderScore>> GetTopScoresAsync(int count) =>
        WhenSignedIn<IReadOnlyList<ProviderScore>>(player =>
            bestScore is { } best && count > 0 ? [new(1, player.DisplayName, best)] : []);

    // There is no platform screen to open.
    public void ShowLeaderboard() { }

    private Task<T> WhenSignedIn<T>(Func<GamesProfile, T> answer) =>
        profile is null
            ? Task.FromException<T>(new InvalidOperationException("Nobody is signed in to the games provider."))
            : Task.FromResult(answer(profile));
}
