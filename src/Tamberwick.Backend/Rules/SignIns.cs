using System.Globalization;
using Tamberwick.Backend.Storage;
using Tamberwick.Services.Online;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Backend.Rules;

/// <summary>Access tokens, which last an hour, and the secrets that renew them.</summary>
internal sealed class SignIns(Database database, TimeProvider clock)
{
    private static readonly TimeSpan AccessLifetime = TimeSpan.FromHours(1);
    private static readonly TimeSpan RenewalLifetime = TimeSpan.FromDays(30);

    /// <summary>How long after a renewal a second renewal with the same secret gets the same token.</summary>
    private static readonly TimeSpan RacerWindow = TimeSpan.FromSeconds(30);

    /// <summary>Signs a player in from a machine, and retires what that machine signed in before.</summary>
    /// <remarks>
    /// The caller holds the credential's lock, so that two sign-ins of one device leave one row. A sign-in of no known
    /// machine retires nothing but what has lapsed, and nothing retires it early.
    /// </remarks>
    public async Task<(Access Access, Credential Renewal)> StartAsync(Sql sql, string player, string? device)
    {
        var (access, renewal) = (Secrets.New(), Secrets.New());
        await sql.ExecuteAsync(
            """
            DELETE FROM sign_ins WHERE player_id = @player AND (renewed_at <= @lapsed OR device_hash = @device);
            INSERT INTO sign_ins (renewal_hash, access_hash, player_id, renewed_at, device_hash)
            VALUES (@renewal, @access, @player, @now, @device)
            """,
            new
            {
                player,
                device,
                renewal = Secrets.Hash("renewal", renewal),
                access = Secrets.Hash("access", access),
                now = clock.Now(),
                lapsed = clock.Ago(RenewalLifetime),
            });
        return (new(access), new(renewal));
    }

    /// <summary>Gives a new access token, which works until the next renewal or an hour has passed.</summary>
    /// <remarks>
    /// Renewals that race with one secret all get the one token that the first of them stored. That token follows
    /// from the secret and the time of the renewal, so it is never stored and need not be.
    /// </remarks>
    public Task<Access> RenewAsync(Credential renewal) => database.TransactAsync(async sql =>
    {
        var hash = Secrets.Hash("renewal", renewal.Secret);
        await sql.LockAsync($"sign-in {hash}");
        var rows = await sql.ListAsync<(string Access, long RenewedAt)>(
            """
            SELECT access_hash, renewed_at FROM sign_ins
            WHERE renewal_hash = @hash AND renewed_at > @lapsed
                AND NOT (SELECT suspended FROM players WHERE id = player_id)
            """,
            new { hash, lapsed = clock.Ago(RenewalLifetime) });
        if (rows is not [var row])
            throw NotSignedIn();

        var recent = AccessOf(renewal, row.RenewedAt);
        if (row.RenewedAt > clock.Ago(RacerWindow) && Secrets.Hash("access", recent) == row.Access)
            return new Access(recent);

        var now = clock.Now();
        var access = AccessOf(renewal, now);
        var renewed = await sql.ExecuteAsync(
            "UPDATE sign_ins SET access_hash = @access, renewed_at = @now WHERE renewal_hash = @hash",
            new { hash, now, access = Secrets.Hash("access", access) });
        return renewed == 1 ? new Access(access) : throw NotSignedIn();
    });

    /// <summary>The only source of a player id for the rules: no request names one.</summary>
    public async Task<string> PlayerOfAsync(string? accessToken)
    {
        var access = Secrets.Hash("access", accessToken ?? throw NotSignedIn());
        return await database.RunAsync(sql => sql.FirstAsync<string>(
            "SELECT player_id FROM sign_ins WHERE access_hash = @access AND renewed_at > @expired",
            new { access, expired = clock.Ago(AccessLifetime) })) ?? throw NotSignedIn();
    }

    /// <summary>Only the holder of the renewal secret can work this out; the database holds its hash alone.</summary>
    private static string AccessOf(Credential renewal, long renewedAt) =>
        Secrets.Hash("access from renewal", $"{renewal.Secret}:{renewedAt.ToString(CultureInfo.InvariantCulture)}");

    private static BackendException NotSignedIn() =>
        new(BackendError.NotSignedIn, "The sign-in is unknown or has expired.");
}
