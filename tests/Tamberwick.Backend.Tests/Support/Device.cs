using System.Text.Json;
using Tamberwick.Services;
using Tamberwick.Services.Platform;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Backend.Tests.Support;

/// <summary>One run of the game on one machine, with short ways to say what the game says.</summary>
public sealed record Device(ServiceOptions Options, GameServices Services, FaultyLine Line)
{
    public const string Endless = "Endless_Score";
    public const string Weekly = "weekly_enemy_kills";

    public ISignIn SignIn => Services.SignIn;
    public ICloudStore Cloud => Services.CloudStore;
    public ILeaderboards Boards => Services.Leaderboards;
    public string Id => SignIn.PlayerId;
    public string? AccessToken => Line.Sent.Last(request => request.AccessToken is not null).AccessToken;

    public Task SaveAsync(string key, object value) =>
        Cloud.SaveAsync(new Dictionary<string, object> { [key] = value });

    /// <summary>Saves "Blob" in place of the revision given, and gives the new revisions.</summary>
    public Task<Dictionary<string, long>?> SaveBasedOnAsync(long revision, string value) => Cloud.SaveRevisedAsync(
        new Dictionary<string, object> { ["Blob"] = value }, new Dictionary<string, long> { ["Blob"] = revision });

    public async Task<string?> LoadAsync(string key) =>
        (await Cloud.LoadAsync(new HashSet<string> { key })).GetValueOrDefault(key);

    public async Task<int> KillAsync(int delta) =>
        (await Services.Functions.CallAsync<JsonElement>("IncrementWeeklyKill", new { delta }))
        .GetProperty("weeklyKills").GetInt32();

    public Task<Spending> SpendAsync(int count, CallId? id = null) =>
        Services.Functions.CallAsync<Spending>("SpendWeeklyTickets", new { count }, id);

    public void WriteProfile(string json)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Options.Credentials.ProfilePath)!);
        File.WriteAllText(Options.Credentials.ProfilePath, json);
    }

    public async Task<string> ProviderCodeAsync()
    {
        Assert.Equal(ProviderSignInStatus.Success, await Services.GamesProvider.SignInSilentlyAsync());
        return await Services.GamesProvider.RequestServerCodeAsync();
    }

    /// <summary>Sends what our client never would, and gives the status.</summary>
    public async Task<int> SendRawAsync(string operation, string body, string? token) =>
        (await Line.SendAsync(new BackendRequest(operation, body, token), CancellationToken.None)).Status;
}

/// <summary>The reply to a spend.</summary>
public sealed record Spending(bool Ok, string Reason, int Balance);
