using System.Data.Common;
using System.Text;
using System.Text.Json;
using Tamberwick.Backend.Rules;
using Tamberwick.Backend.Storage;
using Tamberwick.Services.Online;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Backend;

/// <summary>The one door to the rules, for the game and the server alike: who asks, for what, and how often.</summary>
public sealed class GameBackend
{
    /// <summary>The largest body that a sign-in or a renewal may have.</summary>
    public const int SignInBodyBytes = 4096;

    private readonly Dictionary<string, Handler> handlers = [];
    private readonly Database database;
    private readonly Action<Exception> report;
    private readonly SignIns signIns;
    private readonly Calendar calendar;
    private readonly RateLimiter addressLimit;
    private readonly RateLimiter signInLimit;
    private readonly RateLimiter playerLimit;
    private readonly RateLimiter strangerLimit;

    private GameBackend(
        Database database, TimeProvider clock, Random random, Action<Exception> report, int newAccountsPerMinute)
    {
        (this.database, this.report) = (database, report);
        signIns = new(database, clock);
        calendar = new(database, clock);
        addressLimit = new(clock, burst: 1000, perSecond: 200);
        signInLimit = new(clock, burst: 60, perSecond: 2);
        playerLimit = new(clock, burst: 200, perSecond: 10);
        strangerLimit = new(clock, burst: 60, perSecond: 2);
        var newAccounts = new RateLimiter(
            clock, burst: 2 * newAccountsPerMinute, every: TimeSpan.FromMinutes(1) / newAccountsPerMinute);

        // Anyone can make an account, and each may fill its cloud store, so one address may make only a few.
        var accounts = new Accounts(
            database, clock, signIns, random, address => address is null || newAccounts.TryAdmit(address));
        ForAnyone(Operations.SignInDevice, accounts.SignInDeviceAsync);
        ForAnyone(Operations.SignInProvider, accounts.SignInProviderAsync);
        ForAnyone(Operations.Renew, signIns.RenewAsync);
        ForPlayer(Operations.Link, accounts.LinkAsync);
        ForPlayer(Operations.GetName, accounts.GetNameAsync);
        ForPlayer(Operations.SetName, accounts.SetNameAsync);
        ForPlayer(Operations.Notifications, accounts.GetNotificationsAsync);

        var cloud = new CloudStore(database);
        ForPlayer(Operations.Save, cloud.SaveAsync);
        ForPlayer(Operations.Load, cloud.LoadAsync);
        ForPlayer(Operations.LoadAll, cloud.LoadAllAsync);
        ForPlayer(Operations.Delete, cloud.DeleteAsync);
        ForPlayer(Operations.ListKeys, cloud.ListKeysAsync);

        var boards = new Leaderboards(database, clock, calendar);
        ForPlayer(Operations.AddScore, boards.AddScoreAsync);
        ForPlayer(Operations.Scores, boards.GetScoresAsync);
        ForPlayer(Operations.OwnScore, boards.GetOwnScoreAsync);
        ForPlayer(Operations.Versions, boards.GetVersionsAsync);

        var functions = new ServerFunctions(database, clock);
        ForPlayer(Operations.CallFunction,
            (player, call, address) => functions.CallAsync(player, call, bounded: address is not null));
        ForPlayer(Operations.RecordEvent, new Analytics(database, clock).RecordAsync);
    }

    /// <summary>Brings the schema up to date. The generator makes player ids and names, never secrets.</summary>
    /// <param name="newAccountsPerMinute">How many accounts one address may make a minute, after a burst of twice that.</param>
    public static async Task<GameBackend> OpenAsync(
        Database database, TimeProvider clock, Random random, Action<Exception> report, int newAccountsPerMinute = 2)
    {
        await Schema.UpgradeAsync(database);
        return new(database, clock, random, report, newAccountsPerMinute);
    }

    /// <summary>Always answers. A call without an address comes from this process and is not rate-limited.</summary>
    public async Task<BackendReply> HandleAsync(BackendRequest request, string? address)
    {
        var admission = await AdmitAsync(request.Operation, request.AccessToken, address);
        return admission.Refusal ?? await AnswerAsync(admission, request.Body);
    }

    /// <summary>Decides on the headers, before any body is read: the limits, the operation, the token.</summary>
    /// <remarks>Strangers are turned away here, so that their bodies never take the server's memory.</remarks>
    public async Task<Admission> AdmitAsync(string operation, string? accessToken, string? address)
    {
        try
        {
            if (address is not null && !addressLimit.TryAdmit(address))
                return new(Replies.RateLimited);
            if (!handlers.TryGetValue(operation, out var handler))
                return new(Replies.Refuse(new(BackendError.NotFound, "There is no such operation.")));

            if (!handler.ForPlayer)
            {
                return address is null || signInLimit.TryAdmit(address)
                    ? new(handler, player: null, address)
                    : new(Replies.RateLimited);
            }

            // A token that nobody holds costs a look into the database, so an address may bring only a few. Each look
            // is counted while it runs, and forgiven when the token was good.
            if (address is not null && !strangerLimit.TryAdmit(address))
                return new(Replies.RateLimited);
            var player = await signIns.PlayerOfAsync(accessToken);
            if (address is null)
                return new(handler, player, address);

            strangerLimit.Refund(address);
            return playerLimit.TryAdmit(player) ? new(handler, player, address) : new(Replies.RateLimited);
        }
        catch (Exception error)
        {
            return new(Refusal(error));
        }
    }

    /// <summary>Always answers a call that was admitted, whatever its body holds.</summary>
    public async Task<BackendReply> AnswerAsync(Admission admission, string body)
    {
        if (admission.Refusal is { } refusal)
            return refusal;

        try
        {
            return Encoding.UTF8.GetByteCount(body) > admission.MaxBodyBytes
                ? Replies.TooLarge
                : new(200, await admission.Handler!.Answer(admission.Player, admission.Address, body));
        }
        catch (Exception error)
        {
            return Refusal(error);
        }
    }

    /// <summary>Whether the database answers. It needs no token, so it is rate-limited like any call.</summary>
    public async Task<BackendReply> CheckHealthAsync(string address)
    {
        try
        {
            if (!addressLimit.TryAdmit(address))
                return Replies.RateLimited;
            await database.RunAsync(sql => sql.FirstAsync<int>("SELECT 1"));
            return new(200, """{"status":"ok"}""");
        }
        catch (BackendException refusal)
        {
            return Replies.Refuse(refusal);
        }
        catch (DbException)
        {
            return new(503, """{"status":"no database"}""");
        }
    }

    private BackendReply Refusal(Exception error)
    {
        switch (error)
        {
            case BackendException refusal:
                return Replies.Refuse(refusal);
            case JsonException:
                return Replies.Malformed;
            default:
                report(error);
                return Replies.Failed;
        }
    }

    // A sign-in carries one secret of at most 256 characters; more than this is no sign-in.
    private void ForAnyone<TRequest, TReply>(
        Operation<TRequest, TReply> operation, Func<TRequest, Task<TReply>> rule) =>
        ForAnyone(operation, (TRequest request, string? _) => rule(request));

    /// <summary>For a rule that also holds calls from afar to what one address may do.</summary>
    private void ForAnyone<TRequest, TReply>(
        Operation<TRequest, TReply> operation, Func<TRequest, string?, Task<TReply>> rule) =>
        handlers.Add(operation.Name, new(ForPlayer: false, SignInBodyBytes, async (_, address, body) =>
            Wire.Write(await rule(Wire.Read<TRequest>(body), address))));

    private void ForPlayer<TRequest, TReply>(
        Operation<TRequest, TReply> operation, Func<string, TRequest, Task<TReply>> rule) =>
        ForPlayer(operation, (player, request, _) => rule(player, request));

    /// <summary>For a rule that also holds calls from afar to what the game could do.</summary>
    private void ForPlayer<TRequest, TReply>(
        Operation<TRequest, TReply> operation, Func<string, TRequest, string?, Task<TReply>> rule) =>
        handlers.Add(operation.Name, new(ForPlayer: true, BackendRequest.MaxBodyBytes, async (player, address, body) =>
        {
            await calendar.CatchUpAsync();
            return Wire.Write(await rule(player!, Wire.Read<TRequest>(body), address));
        }));
}

/// <summary>What became of a call's headers: a refusal, or leave to read a body of up to so many bytes.</summary>
public sealed class Admission
{
    internal Admission(BackendReply refusal) => Refusal = refusal;

    internal Admission(Handler handler, string? player, string? address) =>
        (Handler, Player, Address) = (handler, player, address);

    public BackendReply? Refusal { get; }

    public int MaxBodyBytes => Handler?.MaxBodyBytes ?? 0;

    internal Handler? Handler { get; }

    internal string? Player { get; }

    /// <summary>Where the call came from; none for a call from this process.</summary>
    internal string? Address { get; }
}

/// <summary>One operation: whether it needs a signed-in player, how large its body may be, and its rule.</summary>
/// <remarks>The rule is given the player, where the call came from, and the body.</remarks>
internal sealed record Handler(
    bool ForPlayer, int MaxBodyBytes, Func<string?, string?, string, Task<string>> Answer);
