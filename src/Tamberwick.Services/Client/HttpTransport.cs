/*
 * Posts each request to the server under its operation's name and returns status and body for
 * whatever answer comes, refusals included. HTTP failures become an Unreachable BackendException,
 * while cancellation passes through for the connection to translate. One HttpClient serves all
 * calls until Dispose.
 */
using System.Text;
using Tamberwick.Services.Online;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Services.Client;

/// <summary>Reaches a backend that runs on a server.</summary>
public sealed class HttpTransport(Uri server) : IBackendTransport
{
    // A redirect would carry the player's secret to an address they never named.
    private readonly HttpClient http = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        // The closing slash keeps v1 when a relative name is resolved: /game/ and cloud/save give
        // /game/v1/cloud/save.
        BaseAddress = new(server.GetLeftPart(UriPartial.Path).TrimEnd('/') + "/v1/"),
        MaxResponseContentBufferSize = 8 * 1024 * 1024,
    };

    public async Task<BackendReply> SendAsync(BackendRequest request, CancellationToken cancel)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, request.Operation);
        message.Content = new StringContent(request.Body, Encoding.UTF8, "application/json");
        if (request.AccessToken is not null)
            message.Headers.Authorization = new("Bearer", request.AccessToken);

        try
        {
            // This buffers the whole body, so an answer over the size limit fails here and counts
            // as unreachable.
            using var response = await http.SendAsync(message, cancel).ConfigureAwait(false);
            var body = await response.Content.ReadAsByteArrayAsync(cancel).ConfigureAwait(false);
            return new((int)response.StatusCode, Encoding.UTF8.GetString(body));
        }
        catch (HttpRequestException error)
        {
            throw BackendException.Unreachable(error);
        }
    }

    public void Dispose() => http.Dispose();
}
