using Tamberwick.Backend.Rules;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Server.Load;

/// <summary>The players who are online. Each has an address of its own, as a proxy in front would report it.</summary>
internal sealed class Crowd(Uri server, int count) : IDisposable
{
    private readonly string[] secrets = [.. Enumerable.Range(0, count).Select(_ => Secrets.New())];
    private readonly string?[] tokens = new string?[count];

    private readonly HttpClient http = new(new SocketsHttpHandler { MaxConnectionsPerServer = 256 })
    {
        BaseAddress = new(server, "v1/"),
    };

    /// <summary>The players who make calls. The rest only sign in, as a game does when it starts.</summary>
    /// <remarks>A sign-in retires the device's last one, so a player who makes calls never signs in.</remarks>
    public int Callers => count - (count / 10);

    public static async Task<Crowd> SignInAsync(Uri server, int count)
    {
        var crowd = new Crowd(server, count);
        await Parallel.ForAsync(0, count, async (player, _) => await crowd.SignInAsync(player));
        return crowd;
    }

    /// <summary>Signs in again one of the players who make no calls.</summary>
    public Task SignInAgainAsync(int someone) => SignInAsync(Callers + (someone % (count - Callers)));

    public async Task SignInAsync(int player) =>
        tokens[player] = (await CallAsync(player, Operations.SignInDevice, new(secrets[player]))).Access.Token;

    public async Task<TReply> CallAsync<TRequest, TReply>(
        int player, Operation<TRequest, TReply> operation, TRequest request)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, operation.Name);
        message.Content = new StringContent(Wire.Write(request));
        message.Headers.Authorization = new("Bearer", tokens[player]);
        message.Headers.Add("X-Forwarded-For", $"10.{player >> 16}.{(player >> 8) & 255}.{player & 255}");
        using var response = await http.SendAsync(message);
        return Wire.Read<TReply>(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync());
    }

    public void Dispose() => http.Dispose();
}
