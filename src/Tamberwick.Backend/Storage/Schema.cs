/*
 * Builds the database's tables and brings an older database up to date. UpgradeAsync reads the
 * highest version recorded in schema_steps, then runs each later entry of Steps in order and
 * records its number, all as one piece of work handed to TransactAsync. SqliteDatabase uses the
 * same texts in its damage check: it replays the recorded steps in an empty in-memory database and
 * compares the tables with those in the file. The steps therefore have to yield the same tables on
 * every run.
 */
namespace Tamberwick.Backend.Storage;

/// <summary>The tables, as numbered steps. A step that has shipped is never edited: add another.</summary>
internal static class Schema
{
    // Times are milliseconds since 1970, UTC.
    internal const string StepsTable = "CREATE TABLE IF NOT EXISTS schema_steps (version INTEGER PRIMARY KEY)";

    /// <summary>
    /// Position is the version: Steps[0] makes version 1, Steps[3] version 4. A new step goes at
    /// the end, since one put in between would shift the later ones, and databases past that point
    /// would skip it. Changing the tables that a recorded step makes would also get existing SQLite
    /// files reported as damaged.
    /// </summary>
    internal static readonly string[] Steps =
    [
        """
        CREATE TABLE players (
            id TEXT PRIMARY KEY,
            name TEXT NOT NULL,
            suspended BOOLEAN NOT NULL DEFAULT FALSE,
            created_at BIGINT NOT NULL);

        CREATE TABLE credentials (
            hash TEXT PRIMARY KEY,
            player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE);
        CREATE INDEX credentials_by_player ON credentials (player_id);

        CREATE TABLE sign_ins (
            renewal_hash TEXT PRIMARY KEY,
            access_hash TEXT NOT NULL UNIQUE,
            player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            renewed_at BIGINT NOT NULL);
        CREATE INDEX sign_ins_by_player ON sign_ins (player_id);

        CREATE TABLE notifications (
            id TEXT PRIMARY KEY,
            player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            case_id TEXT NOT NULL DEFAULT '',
            type TEXT NOT NULL DEFAULT 'notice',
            message TEXT NOT NULL,
            created_at BIGINT NOT NULL);
        CREATE INDEX notifications_by_player ON notifications (player_id, created_at);

        CREATE TABLE cloud_values (
            player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            key TEXT NOT NULL,
            value TEXT NOT NULL,
            PRIMARY KEY (player_id, key));

        -- No cascade here: whoever deletes a score must also take it out of its band's count.
        CREATE TABLE scores (
            player_id TEXT NOT NULL REFERENCES players,
            board TEXT NOT NULL,
            period INTEGER NOT NULL,
            score INTEGER NOT NULL,
            band INTEGER NOT NULL,
            reached_at BIGINT NOT NULL,
            PRIMARY KEY (player_id, board, period));
        CREATE INDEX scores_by_rank ON scores (board, period, score DESC, reached_at, player_id);

        CREATE TABLE score_bands (
            board TEXT NOT NULL,
            period INTEGER NOT NULL,
            band INTEGER NOT NULL,
            players INTEGER NOT NULL,
            PRIMARY KEY (board, period, band));

        CREATE TABLE calendar (open_week INTEGER NOT NULL);
        INSERT INTO calendar VALUES (0);

        CREATE TABLE function_calls (
            player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            id TEXT NOT NULL,
            result TEXT NOT NULL,
            called_at BIGINT NOT NULL,
            PRIMARY KEY (player_id, id));

        CREATE TABLE analytics_events (
            player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            name TEXT NOT NULL,
            parameters TEXT NOT NULL,
            recorded_at BIGINT NOT NULL);
        CREATE INDEX analytics_events_by_player ON analytics_events (player_id, recorded_at);
        """,

        // Every write of a key counts up its revision, so that a save can say which one it replaces.
        """
        ALTER TABLE cloud_values ADD COLUMN revision BIGINT NOT NULL DEFAULT 0;
        """,

        """
        -- When each player's store of kills will be full again; a missing row is a full store.
        CREATE TABLE kill_allowances (
            player_id TEXT PRIMARY KEY REFERENCES players ON DELETE CASCADE,
            full_at BIGINT NOT NULL);
        """,

        // Which machine made each sign-in, so that its signing in again retires its older ones. Rows made before
        // this step have none, and lapse as they always did.
        """
        ALTER TABLE sign_ins ADD COLUMN device_hash TEXT;
        CREATE INDEX sign_ins_by_device ON sign_ins (device_hash);
        """,
    ];

    /// <summary>Takes the steps that are missing and gives the version. Servers may start side by side.</summary>
    public static Task<int> UpgradeAsync(Database database) => database.TransactAsync(async sql =>
    {
        // Taken before the version is read. Otherwise two servers could both read 2 and both run
        // the third step. SqliteDatabase does nothing here, as its transaction already holds the
        // file.
        await sql.LockAsync("schema");
        await sql.ExecuteAsync(StepsTable);
        // MAX over an empty table is NULL, so a new database counts as version 0 and gets every
        // step.
        var version = await sql.FirstAsync<int>("SELECT COALESCE(MAX(version), 0) FROM schema_steps");
        // A later program made these tables, so nothing is run on them. The damage check lets such
        // a file pass, and leaves the refusal to this exception.
        if (version > Steps.Length)
        {
            throw new InvalidOperationException(
                $"The database has schema version {version}, and this program knows none after {Steps.Length}.");
        }

        while (version < Steps.Length)
        {
            // The index is read before it is raised, so the row below records the step just run.
            // From version 2 of 4, Steps[2] runs and 3 is recorded, then Steps[3] and 4.
            await sql.ExecuteAsync(Steps[version++]);
            await sql.ExecuteAsync("INSERT INTO schema_steps VALUES (@version)", new { version });
        }

        return version;
    });
}
