using System.Net;
using System.Net.Sockets;
using System.Text;
using Tamberwick.Backend;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Server;

/// <summary>Translates between HTTP and the backend. No rule lives here.</summary>
internal sealed class Endpoints(GameBackend backend)
{
    private const string Bearer = "Bearer ";

    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    public async Task HealthAsync(HttpContext context) => await WriteAsync(
        context.Response, await backend.CheckHealthAsync(CallerOf(context.Connection.RemoteIpAddress)));

    public async Task CallAsync(HttpContext context) => await WriteAsync(context.Response, await AnswerAsync(context));

    private async Task<BackendReply> AnswerAsync(HttpContext context)
    {
        string body;
        try
        {
            using var reader = new StreamReader(context.Request.Body, StrictUtf8, false);
            body = await reader.ReadToEndAsync();
        }
        catch (Exception error) when (error is IOException or DecoderFallbackException)
        {
            return error is BadHttpRequestException { StatusCode: 413 } ? Replies.TooLarge : Replies.Malformed;
        }

        var operation = context.GetRouteValue("operation") as string ?? "";
        var authorization = context.Request.Headers.Authorization.ToString();
        var token = authorization.StartsWith(Bearer, StringComparison.Ordinal) ? authorization[Bearer.Length..] : null;
        return await backend.HandleAsync(new(operation, body, token), CallerOf(context.Connection.RemoteIpAddress));
    }

    // One IPv6 household owns a whole /64, and could otherwise pose as any number of callers.
    private static string CallerOf(IPAddress? address) =>
        address is { AddressFamily: AddressFamily.InterNetworkV6, IsIPv4MappedToIPv6: false }
            ? Convert.ToHexString(address.GetAddressBytes(), 0, 8)
            : address?.ToString() ?? "unknown";

    private static async Task WriteAsync(HttpResponse response, BackendReply reply)
    {
        var body = Encoding.UTF8.GetBytes(reply.Body);
        response.StatusCode = reply.Status;
        response.ContentType = "application/json";
        response.ContentLength = body.Length;
        response.Headers.CacheControl = "no-store";
        await response.Body.WriteAsync(body);
    }
}
