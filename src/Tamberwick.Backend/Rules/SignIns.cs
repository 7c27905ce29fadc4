using Tamberwick.Backend.Storage;
using Tamberwick.Services.Online;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Backend.Rules;

/// <summary>Access tokens, which last an hour, and the secrets that renew them.</summary>
internal sealed class SignIns(Database database, TimeProvider clock)
{
    private static readonly TimeSpan AccessLifetime = TimeSpan.FromHours(1);
    private static readonly TimeSpan RenewalLifetime = TimeSpan.FromDays(30);

    public async Task<(Access Access, Credential Renewal)> StartAsync(Sql sql, string player)
    {
        var (access, renewal) = (Secrets.New(), Secrets.New());
        await sql.ExecuteAsync(
            """
            DELETE FROM sign_ins WHERE player_id = @player AND renewed_at <= @lapsed;
            INSERT INTO sign_ins VALUES (@renewal, @access, @player, @now)
            """,
            new
            {
                player,
                renewal = Secrets.Hash("renewal", renewal),
                access = Secrets.Hash("access", access),
                now = clock.Now(),
                lapsed = clock.Ago(RenewalLifetime),
            });
        return (new(access), new(renewal));
    }

    public async Task<Access> RenewAsync(Credential renewal)
    {
        var access = Secrets.New();
        var renewed = await database.RunAsync(sql => sql.ExecuteAsync(
            """
            UPDATE sign_ins SET access_hash = @access, renewed_at = @now
            WHERE renewal_hash = @renewal AND renewed_at > @lapsed
                AND NOT (SELECT suspended FROM players WHERE id = player_id)
            """,
            new
            {
                renewal = Secrets.Hash("renewal", renewal.Secret),
                access = Secrets.Hash("access", access),
                now = clock.Now(),
                lapsed = clock.Ago(RenewalLifetime),
            }));
        return renewed == 1 ? new(access) : throw NotSignedIn();
    }

    /// <summary>The only source of a player id for the rules: no request names one.</summary>
    public async Task<string> PlayerOfAsync(string? accessToken)
    {
        var access = Secrets.Hash("access", accessToken ?? throw NotSignedIn());
        return await database.RunAsync(sql => sql.FirstAsync<string>(
            "SELECT player_id FROM sign_ins WHERE access_hash = @access AND renewed_at > @expired",
            new { access, expired = clock.Ago(AccessLifetime) })) ?? throw NotSignedIn();
    }

    private static BackendException NotSignedIn() =>
        new(BackendError.NotSignedIn, "The sign-in is unknown or has expired.");
}
