/*
 * Gives a refused call its form on the wire: a numeric status and a JSON body with the error code,
 * message and notifications. Refuse does this for a thrown BackendException. The four fixed
 * replies are built once through the same method and then shared, so they have the same shape as
 * the rest.
 */
using Tamberwick.Services.Online;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Backend;

/// <summary>Refusals as they go on the wire. None gives away anything of the backend's insides.</summary>
public static class Replies
{
    public static BackendReply Malformed { get; } =
        Refuse(new(BackendError.Invalid, "The request's JSON is not as expected."));

    public static BackendReply TooLarge { get; } = Refuse(new(BackendError.TooLarge, "The request is too large."));

    public static BackendReply Failed { get; } =
        Refuse(new(BackendError.Internal, "The backend could not finish the call."));

    public static BackendReply RateLimited { get; } =
        Refuse(new(BackendError.RateLimited, "Too many calls; try again in a moment."));

    public static BackendReply Refuse(BackendException error)
    {
        // The list, even an empty one, is what marks a refused sign-in.
        var notifications = error is SignInException signIn ? signIn.Notifications ?? [] : null;
        return new(StatusOf(error.Code), Wire.Write(new Refusal(error.Code, error.Message, notifications)));
    }

    /// <summary>
    /// A code without an arm falls through to 500, so a new one needs its own arm to go out as
    /// anything else. Two codes share 409, and only the code in the body tells them apart.
    /// </summary>
    private static int StatusOf(BackendError code) => code switch
    {
        BackendError.Invalid => 400,
        BackendError.NotSignedIn => 401,
        BackendError.Forbidden => 403,
        BackendError.NotFound => 404,
        BackendError.AccountAlreadyLinked or BackendError.Conflict => 409,
        BackendError.TooLarge => 413,
        BackendError.RateLimited => 429,
        _ => 500,
    };
}
