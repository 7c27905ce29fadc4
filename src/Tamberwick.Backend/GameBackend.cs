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
    private readonly Dictionary<string, Func<BackendRequest, string?, Task<string>>> handlers = [];
    private readonly Database database;
    private readonly Action<Exception> report;
    private readonly SignIns signIns;
    private readonly Calendar calendar;
    private readonly RateLimiter addressLimit;
    private readonly RateLimiter signInLimit;
    private readonly RateLimiter playerLimit;

    private GameBackend(Database database, TimeProvider clock, Random random, Action<Exception> report)
    {
        (this.database, this.report) = (database, report);
        signIns = new(database, clock);
        calendar = new(database, clock);
        addressLimit = new(clock, burst: 1000, perSecond: 200);
        signInLimit = new(clock, burst: 60, perSecond: 2);
        playerLimit = new(clock, burst: 200, perSecond: 10);

        var accounts = new Accounts(database, clock, signIns, random);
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
    public static async Task<GameBackend> OpenAsync(
        Database database, TimeProvider clock, Random random, Action<Exception> report)
    {
        await Schema.UpgradeAsync(database);
        return new(database, clock, random, report);
    }

    /// <summary>Always answers. A call without an address comes from this process and is not rate-limited.</summary>
    public async Task<BackendReply> HandleAsync(BackendRequest request, string? address)
    {
        try
        {
            if (address is not null)
                addressLimit.Admit(address);
            if (Encoding.UTF8.GetByteCount(request.Body) > BackendRequest.MaxBodyBytes)
                return Replies.TooLarge;

            return handlers.TryGetValue(request.Operation, out var handler)
                ? new(200, await handler(request, address))
                : Replies.Refuse(new(BackendError.NotFound, "There is no such operation."));
        }
        catch (BackendException refusal)
        {
            return Replies.Refuse(refusal);
        }
        catch (JsonException)
        {
            return Replies.Malformed;
        }
        catch (Exception error)
        {
            report(error);
            return Replies.Failed;
        }
    }

    /// <summary>Whether the database answers. It needs no token, so it is rate-limited like any call.</summary>
    public async Task<BackendReply> CheckHealthAsync(string address)
    {
        try
        {
            addressLimit.Admit(address);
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

    private void ForAnyone<TRequest, TReply>(
        Operation<TRequest, TReply> operation, Func<TRequest, Task<TReply>> rule) =>
        handlers.Add(operation.Name, async (request, address) =>
        {
            if (address is not null)
                signInLimit.Admit(address);
            return Wire.Write(await rule(Wire.Read<TRequest>(request.Body)));
        });

    private void ForPlayer<TRequest, TReply>(
        Operation<TRequest, TReply> operation, Func<string, TRequest, Task<TReply>> rule) =>
        ForPlayer(operation, (player, request, _) => rule(player, request));

    /// <summary>For a rule that also holds calls from afar to what the game could do.</summary>
    private void ForPlayer<TRequest, TReply>(
        Operation<TRequest, TReply> operation, Func<string, TRequest, string?, Task<TReply>> rule) =>
        handlers.Add(operation.Name, async (request, address) =>
        {
            var player = await signIns.PlayerOfAsync(request.AccessToken);
            if (address is not null)
                playerLimit.Admit(player);
            await calendar.CatchUpAsync();
            return Wire.Write(await rule(player, Wire.Read<TRequest>(request.Body), address));
        });
}
