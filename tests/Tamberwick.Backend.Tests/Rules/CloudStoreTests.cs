/*
 * Checks the rules of a player's cloud store: what values come back as, what is refused, and how
 * revisions and hashes keep one save from overwriting another unseen. Each test starts its own
 * backend for the given hosting, makes a player, saves and loads through player.Cloud or the
 * shorter methods on the device, and compares the result with what the store should then hold.
 * Refused.As expects the call to fail with the named error, and a load of the whole store after it
 * shows whether anything was written all the same. SaveReplacing builds the saves that name a
 * hash.
 */
using Tamberwick.Services.Protocol;

namespace Tamberwick.Backend.Tests.Rules;

public sealed class CloudStoreTests
{
    [Theory, EveryHosting]
    public async Task Values_come_back_as_text_and_can_be_overwritten_listed_and_deleted(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var player = await backend.NewPlayerAsync();
        const string blob = "{\"name\":\"ไทย 🛡\"}\n";

        // Text is kept as it is, while other values come back as their JSON: 5 as "5" and the
        // array as "[1,2]".
        await player.Cloud.SaveAsync(
            new Dictionary<string, object> { ["Blob"] = "old", ["gems"] = 5, ["deck"] = new[] { 1, 2 }, ["x"] = "" });
        await player.SaveAsync("Blob", blob);
        await player.Cloud.DeleteAsync("x");

        Assert.Equal(new() { ["Blob"] = blob, ["deck"] = "[1,2]", ["gems"] = "5" }, await player.Cloud.LoadAllAsync());
        // A key that holds nothing is left out of the reply and does not make the load fail: x was
        // deleted, so only gems comes back.
        Assert.Equal(new() { ["gems"] = "5" }, await player.Cloud.LoadAsync(new HashSet<string> { "gems", "x" }));
        // Sorted here, so that the test does not depend on the order of the reply. Ordinal order
        // puts the capital B before d and g.
        Assert.Equal(["Blob", "deck", "gems"], (await player.Cloud.ListKeysAsync()).Order(StringComparer.Ordinal));
    }

    [Theory, EveryHosting]
    public async Task A_client_cannot_write_or_delete_the_ticket_keys(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var player = await backend.NewPlayerWithTenTicketsAsync();
        var before = await player.Cloud.LoadAllAsync();

        foreach (var key in new[] { "weeklyTickets", "weeklyTicketLedger" })
        {
            // The harmless key goes in the same save, so that the comparison at the end would show
            // a save that was refused but written in part.
            var save = player.Cloud.SaveAsync(new Dictionary<string, object> { ["harmless"] = 1, [key] = 999 });
            Assert.IsType<CloudStoreException>(await Refused.As(BackendError.Forbidden, save));
            await Refused.As(BackendError.Forbidden, player.Cloud.DeleteAsync(key));
        }

        Assert.Equal(before, await player.Cloud.LoadAllAsync());
    }

    [Theory, EveryHosting]
    public async Task A_save_that_would_overfill_the_store_is_refused_whole(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var player = await backend.NewPlayerAsync();
        var large = new string('x', 200_000);
        await player.SaveAsync("a", large);
        await player.SaveAsync("b", large);

        // With a and b these make 201 keys, while their values add only 487 digits, so this save
        // tries the number of keys rather than the amount of text.
        var manyKeys = Enumerable.Range(0, 199).ToDictionary(i => $"key{i}", object (i) => i);
        await Refused.As(BackendError.TooLarge, player.Cloud.SaveAsync(manyKeys));
        // A third value would take the text from 400,000 characters to 600,000. The next save
        // reaches the same total by doubling a, so a value that replaces another is measured too.
        await Refused.As(BackendError.TooLarge, player.SaveAsync("c", large));
        await Refused.As(BackendError.TooLarge, player.SaveAsync("a", large + large));

        Assert.Equal(new() { ["a"] = large, ["b"] = large }, await player.Cloud.LoadAllAsync());
    }

    [Theory, EveryHosting]
    public async Task A_save_based_on_a_revision_that_has_moved_on_is_refused_whole(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var desk = await backend.NewPlayerAsync();

        // A save names revision 0 for a key not yet written, and the reply gives the revision that
        // the key has now: 0 leads to 1, then 1 to 2.
        Assert.Equal(new() { ["Blob"] = 1 }, await desk.SaveBasedOnAsync(0, "first"));
        Assert.Equal(new() { ["Blob"] = 2 }, await desk.SaveBasedOnAsync(1, "second"));
        // The note key was never written, so it must be missing from both the values and the
        // revisions, rather than come back as null or 0.
        var before = await desk.Cloud.LoadRevisedAsync(new HashSet<string> { "Blob", "note" });
        Assert.Equal(new() { ["Blob"] = "second" }, before.Values);
        Assert.Equal(new() { ["Blob"] = 2 }, before.Revisions);

        // A save based on the first revision, after the second, changes no key of it.
        var stale = desk.Cloud.SaveRevisedAsync(
            new Dictionary<string, object> { ["Blob"] = "stale", ["note"] = "x" },
            new Dictionary<string, long> { ["Blob"] = 1 });
        await Refused.As(BackendError.Conflict, stale);
        // Loads everything, because note has no conflict of its own and would show up here if the
        // save were judged key by key.
        Assert.Equal(new() { ["Blob"] = "second" }, await desk.Cloud.LoadAllAsync());

        // A key that holds nothing has nothing to lose, and a save that names no revision writes as it always did.
        Assert.Equal(new() { ["Other"] = 1 }, await desk.Cloud.SaveRevisedAsync(
            new Dictionary<string, object> { ["Other"] = "x" }, new Dictionary<string, long> { ["Other"] = 7 }));
        // A save that names no revision still moves the count on, from 2 to 3, so a device that
        // read revision 2 can tell that the value has changed.
        await desk.SaveAsync("Blob", "forced");
        Assert.Equal(3, (await desk.Cloud.LoadRevisedAsync(new HashSet<string> { "Blob" })).Revisions!["Blob"]);

        // Writing a key's own value again is no change.
        Assert.Equal(new() { ["Blob"] = 3 }, await desk.SaveBasedOnAsync(3, "forced"));
        // Had this equal write been counted, the key would stand at 4 and the next save, based on
        // 3, would be refused.
        await desk.SaveAsync("Blob", "forced");
        Assert.Equal(new() { ["Blob"] = 4 }, await desk.SaveBasedOnAsync(3, "changed"));

        // A game that knows nothing of revisions sends none, and its saves are written.
        const string old = """{"values":{"Blob":"old game"}}""";
        Assert.Equal(200, await desk.SendRawAsync("cloud/save", old, desk.AccessToken));
        Assert.Equal("old game", await desk.LoadAsync("Blob"));

        // A revision may be named only for a key that the same save writes. Naming Absent is an
        // error in the request itself, so the answer is Invalid and not Conflict.
        await Refused.As(BackendError.Invalid, desk.Cloud.SaveRevisedAsync(
            new Dictionary<string, object> { ["Blob"] = "x" }, new Dictionary<string, long> { ["Absent"] = 0 }));
    }

    [Theory, EveryHosting]
    public async Task A_save_that_names_the_hash_of_what_it_replaces_is_not_fooled_by_a_revision_that_came_round(
        Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var desk = await backend.NewPlayerAsync();
        // The five texts differ because an equal one would not raise the revision.
        for (var save = 1; save <= 5; save++)
            await desk.SaveAsync("Blob", $"desk {save}");

        // Deleted and written again: the revision is 5 again, and the text another one.
        await desk.Cloud.DeleteAsync("Blob");
        for (var save = 1; save <= 5; save++)
            await desk.SaveAsync("Blob", $"laptop {save}");
        // Deleting starts the count afresh, so the revision alone cannot tell "laptop 5" from
        // "desk 5".
        Assert.Equal(5, (await desk.Cloud.LoadRevisedAsync(new HashSet<string> { "Blob" })).Revisions!["Blob"]);
        // SaveReplacing names revision 5 unless told otherwise, which is the key's present one, so
        // only the hash can cause these refusals.
        foreach (var stale in new[] { "desk 5", "" })
            await Refused.As(BackendError.Conflict, SaveReplacing(desk, ("Blob", "desk 6"), ("Note", "x"), stale));

        // Restored from a copy taken at revision 2, and written up to 5 again.
        await backend.QueryAsync(sql => sql.ExecuteAsync(
            "UPDATE cloud_values SET value = 'laptop 2', revision = 2 WHERE key = 'Blob'"));
        // Three saves on top of the restored revision 2 give 5 once more, with "tablet 5" where
        // "laptop 5" stood.
        for (var save = 3; save <= 5; save++)
            await desk.SaveAsync("Blob", $"tablet {save}");
        await Refused.As(BackendError.Conflict, SaveReplacing(desk, ("Blob", "desk 6"), ("Note", "x"), "laptop 5"));
        // Note is absent, so none of the refused saves wrote its second key either.
        Assert.Equal(new() { ["Blob"] = "tablet 5" }, await desk.Cloud.LoadAllAsync());

        // The hash of what the key holds is what counts, whatever revision is named beside it; a key that holds
        // nothing has nothing to lose.
        Assert.Equal(
            new() { ["Blob"] = 6, ["Other"] = 1 },
            await SaveReplacing(desk, ("Blob", "desk 6"), ("Other", "y"), "tablet 5", revision: 1));
        Assert.Equal("desk 6", await desk.LoadAsync("Blob"));

        // As with revisions, a hash may be named only for a key that the same save writes.
        await Refused.As(BackendError.Invalid, desk.Cloud.SaveRevisedAsync(
            new Dictionary<string, object> { ["Blob"] = "x" }, new Dictionary<string, long>(),
            new Dictionary<string, string> { ["Absent"] = "" }));
    }

    [Theory, EveryHosting]
    public async Task Saves_based_on_one_revision_at_the_same_time_are_taken_once(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting, instances: 2);
        var player = await backend.NewPlayerAsync();
        await player.SaveBasedOnAsync(0, "start");

        // Eight saves race from revision 1. The filter catches Conflict alone, so any other
        // failure passes through Task.WhenAll and fails the test.
        var outcomes = await Task.WhenAll(Enumerable.Range(0, 8).Select(async each =>
        {
            try
            {
                await player.SaveBasedOnAsync(1, $"save {each}");
                return true;
            }
            catch (CloudStoreException error) when (error.Code == BackendError.Conflict)
            {
                return false;
            }
        }));

        Assert.Single(outcomes, taken => taken);
        // A second save that was written but reported as refused would show here as revision 3.
        Assert.Equal(2, (await player.Cloud.LoadRevisedAsync(new HashSet<string> { "Blob" })).Revisions!["Blob"]);
    }

    [Theory, EveryHosting]
    public async Task A_database_from_before_revisions_gains_them_on_start(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var player = await backend.NewPlayerAsync();
        await player.SaveAsync("Blob", "kept");
        // Takes the schema back to its first step. The rows deleted from schema_steps and the
        // things dropped belong together: the restart runs the missing steps again, so whatever a
        // later step adds has to be undone here as well.
        await backend.QueryAsync(sql => sql.ExecuteAsync(
            """
            ALTER TABLE cloud_values DROP COLUMN revision;
            DROP TABLE kill_allowances;
            DROP INDEX sign_ins_by_device;
            ALTER TABLE sign_ins DROP COLUMN device_hash;
            DELETE FROM schema_steps WHERE version >= 2
            """));

        await backend.RestartAsync();

        var read = await player.Cloud.LoadRevisedAsync(new HashSet<string> { "Blob" });
        // The old value survives and reads as revision 0, so a save based on 0 replaces it and
        // leads to 1, just as it does for a key that held nothing.
        Assert.Equal(("kept", 0L), (read.Values["Blob"], read.Revisions!["Blob"]));
        Assert.Equal(new() { ["Blob"] = 1 }, await player.SaveBasedOnAsync(0, "next"));
    }

    /// <summary>Saves two keys, the first in place of the text given, and the second in place of nothing.</summary>
    private static Task<Dictionary<string, long>?> SaveReplacing(
        Device device, (string Key, string Value) first, (string Key, string Value) second, string replacing,
        long revision = 5) => device.Cloud.SaveRevisedAsync(
        new Dictionary<string, object> { [first.Key] = first.Value, [second.Key] = second.Value },
        new Dictionary<string, long> { [first.Key] = revision },
        new Dictionary<string, string>
        {
            [first.Key] = replacing is "" ? CloudHash.Nothing : CloudHash.Of(replacing),
            [second.Key] = CloudHash.Nothing,
        });
}
