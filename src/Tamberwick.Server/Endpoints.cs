/*
 * Answers health checks and game calls over HTTP by handing them to the backend and writing its
 * replies as JSON. A call is first admitted by operation, token and caller, then its body is read
 * under limits of size and time, and only then is it answered. A refusal at either of the first
 * two steps ends the call. The public overloads take the caller from the connection's remote
 * address, which the forwarded headers must have corrected beforehand.
 */
using System.Buffers;
using System.Text;
using Microsoft.AspNetCore.Http.Features;
using Tamberwick.Backend;
using Tamberwick.Services.Online;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Server;

/// <summary>Translates between HTTP and the backend. No rule lives here.</summary>
internal sealed class Endpoints(GameBackend backend, ServerLimits limits)
{
    private const string Bearer = "Bearer ";

    /// <summary>A body this small is read and dropped after a refusal, so that the reply surely arrives.</summary>
    private const int LargeBody = 16 * 1024;

    /// <summary>
    /// Invalid bytes throw here instead of turning into replacement characters, and `ReadBodyAsync`
    /// answers them as malformed.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    private static readonly BackendReply TooSlow = new(408, Wire.Write(
        new Refusal(BackendError.Invalid, "The request's body came too slowly.")));

    public Task HealthAsync(HttpContext context) => HealthAsync(context, Callers.Of(context.Connection.RemoteIpAddress));

    public Task CallAsync(HttpContext context) => CallAsync(context, Callers.Of(context.Connection.RemoteIpAddress));

    /// <param name="caller">Whom the limits charge.</param>
    internal async Task HealthAsync(HttpContext context, string caller) =>
        await WriteAsync(context, await backend.CheckHealthAsync(caller));

    /// <summary>Reads a body only once the caller has been let in, and no more than the operation takes.</summary>
    /// <param name="caller">Whom the limits charge.</param>
    internal async Task CallAsync(HttpContext context, string caller)
    {
        var operation = context.GetRouteValue("operation") as string ?? "";
        var authorization = context.Request.Headers.Authorization.ToString();
        // "Bearer abc" gives "abc"; a header that is missing or starts otherwise gives null, which
        // `AdmitAsync` judges.
        var token = authorization.StartsWith(Bearer, StringComparison.Ordinal) ? authorization[Bearer.Length..] : null;
        var admission = await backend.AdmitAsync(operation, token, caller);
        if (admission.Refusal is not null)
        {
            // A chunked body declares no length, so its transfer encoding has to reveal it.
            var hasBody = context.Request.ContentLength is > 0 || context.Request.Headers.TransferEncoding.Count > 0;
            await WriteAsync(context, admission.Refusal, closing: hasBody);

            // Reading a large body only to throw it away would do the flooder's work; the reply may then be lost.
            if (admission.Refusal.Status == 429 && hasBody && context.Request.ContentLength is not <= LargeBody)
            {
                // The reply is finished before the abort, which would otherwise cut it off. A
                // declared 16384 bytes does not come here; 16385 or an undeclared length does.
                await context.Response.CompleteAsync();
                context.Abort();
            }

            return;
        }

        var (body, refusal) = await ReadBodyAsync(context, Math.Min(limits.BodyBytes, admission.MaxBodyBytes));
        if (refusal is not null)
            await WriteAsync(context, refusal, closing: true);
        else
            await WriteAsync(context, await backend.AnswerAsync(admission, body!));
    }

    private async Task<(string? Body, BackendReply? Refusal)> ReadBodyAsync(HttpContext context, int limit)
    {
        var request = context.Request;
        // An undeclared length is null and compares false, so such a body is measured while it is
        // read.
        if (request.ContentLength > limit)
            return (null, Replies.TooLarge);
        // The web server's own limit can no longer be set once reading has begun, hence the check.
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } sizeLimit)
            sizeLimit.MaxRequestBodySize = limit;

        // Either the client's leaving or the time limit cancels a read; the catch filters tell
        // them apart.
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
        timeout.CancelAfter(limits.BodyTime);
        // The spare byte lets a read run past the limit and be noticed: with a limit of 1000, byte
        // 1001 must fit.
        var buffer = ArrayPool<byte>.Shared.Rent((int)Math.Min(request.ContentLength ?? 4096, limit) + 1);
        try
        {
            var length = 0;
            while (true)
            {
                // A read into no space returns 0 and would pass for the end of the body. As
                // `length` is at most `limit` here, the new size always leaves room.
                if (length == buffer.Length)
                    buffer = Grow(buffer, Math.Min(buffer.Length * 2, limit + 1));
                var read = await request.Body.ReadAsync(buffer.AsMemory(length), timeout.Token);
                if (read == 0)
                    break;
                length += read;
                if (length > limit)
                    return (null, Replies.TooLarge);
            }

            return (StrictUtf8.GetString(buffer, 0, length), null);
        }
        catch (OperationCanceledException) when (!context.RequestAborted.IsCancellationRequested)
        {
            return (null, TooSlow);
        }
        catch (Exception error) when (error is IOException or DecoderFallbackException or OperationCanceledException)
        {
            // `BadHttpRequestException` is an `IOException`, so the server's own refusals arrive
            // here too, as does a client that left.
            return (null, error switch
            {
                BadHttpRequestException { StatusCode: 413 } => Replies.TooLarge,
                BadHttpRequestException { StatusCode: 408 } => TooSlow,
                _ => Replies.Malformed,
            });
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>
    /// Takes over a full buffer and returns it to the pool, so the caller must use only the result.
    /// </summary>
    private static byte[] Grow(byte[] buffer, int size)
    {
        var larger = ArrayPool<byte>.Shared.Rent(size);
        buffer.CopyTo(larger, 0);
        ArrayPool<byte>.Shared.Return(buffer);
        return larger;
    }

    /// <summary>A connection whose body was left unread, or came wrong, is closed, and takes nothing more.</summary>
    private static async Task WriteAsync(HttpContext context, BackendReply reply, bool closing = false)
    {
        var response = context.Response;
        // The length header counts bytes, not characters, so the text is encoded first.
        var body = Encoding.UTF8.GetBytes(reply.Body);
        response.StatusCode = reply.Status;
        response.ContentType = "application/json";
        response.ContentLength = body.Length;
        response.Headers.CacheControl = "no-store";
        if (closing)
            response.Headers.Connection = "close";
        await response.Body.WriteAsync(body);
    }
}
