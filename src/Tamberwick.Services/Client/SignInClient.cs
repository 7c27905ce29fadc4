using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Tamberwick.Services.Online;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Services.Client;

/// <summary>Signs in with this device's secret or with a games provider's code.</summary>
public sealed class SignInClient(BackendConnection connection, Func<string> readDeviceSecret) : ISignIn
{
    public event Action? SignedIn;
    public event Action<BackendException>? SignInFailed;
    public event Action? SignedOut;

    public event Action? Expired
    {
        add => connection.Expired += value;
        remove => connection.Expired -= value;
    }

    public string PlayerId => connection.Player?.PlayerId ?? "";

    public string PlayerName => connection.Player?.PlayerName ?? "";

    public string? LastNotificationDate => connection.Player?.LastNotificationDate;

    // The first call opens whatever needs opening, so that a dead server costs the start-up one wait and not two.
    public Task InitializeAsync() => Task.CompletedTask;

    public async Task SignInAnonymouslyAsync() => await SignInAsync(Operations.SignInDevice, new(readDeviceSecret()));

    // The profile may be on the player's other machines too: this one names itself by what its own secret stands for.
    public Task SignInWithProviderAsync(string? serverCode) =>
        SignInAsync(Operations.SignInProvider, new(serverCode ?? "") { Device = MachineName() });

    public Task LinkWithProviderAsync(string? serverCode) =>
        connection.CallAsync(Operations.Link, new(serverCode ?? ""));

    public void SignOut()
    {
        if (connection.Player is null)
            return;

        connection.Player = null;
        SignedOut?.Invoke();
    }

    public async Task SetPlayerNameAsync(string name) =>
        Remember(await connection.CallAsync(Operations.SetName, new(name)));

    public async Task<string> GetPlayerNameAsync() => Remember(await connection.CallAsync(Operations.GetName, new()));

    public Task<IReadOnlyList<Notification>> GetNotificationsAsync() =>
        connection.CallAsync(Operations.Notifications, new());

    private async Task SignInAsync(Operation<Credential, Welcome> operation, Credential credential)
    {
        try
        {
            connection.Player = await connection.CallOpenlyAsync(operation, credential);
        }
        catch (BackendException error)
        {
            SignInFailed?.Invoke(error);
            throw;
        }

        SignedIn?.Invoke();
    }

    private string MachineName() =>
        Base64Url.EncodeToString(HMACSHA256.HashData(Encoding.UTF8.GetBytes(readDeviceSecret()), "machine"u8));

    private string Remember(PlayerName reply)
    {
        if (connection.Player is { } player)
            connection.Player = player with { PlayerName = reply.Name };
        return reply.Name;
    }
}
