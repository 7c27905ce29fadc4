namespace Tamberwick.Backend.Tests.Rules;

public sealed class CloudStoreTests
{
    [Theory, EveryHosting]
    public async Task Values_come_back_as_text_and_can_be_overwritten_listed_and_deleted(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var player = await backend.NewPlayerAsync();
        const string blob = "{\"name\":\"ไทย 🛡\"}\n";

        await player.Cloud.SaveAsync(
            new Dictionary<string, object> { ["Blob"] = "old", ["gems"] = 5, ["deck"] = new[] { 1, 2 }, ["x"] = "" });
        await player.SaveAsync("Blob", blob);
        await player.Cloud.DeleteAsync("x");

        Assert.Equal(new() { ["Blob"] = blob, ["deck"] = "[1,2]", ["gems"] = "5" }, await player.Cloud.LoadAllAsync());
        Assert.Equal(new() { ["gems"] = "5" }, await player.Cloud.LoadAsync(new HashSet<string> { "gems", "x" }));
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

        var manyKeys = Enumerable.Range(0, 199).ToDictionary(i => $"key{i}", object (i) => i);
        await Refused.As(BackendError.TooLarge, player.Cloud.SaveAsync(manyKeys));
        await Refused.As(BackendError.TooLarge, player.SaveAsync("c", large));
        await Refused.As(BackendError.TooLarge, player.SaveAsync("a", large + large));

        Assert.Equal(new() { ["a"] = large, ["b"] = large }, await player.Cloud.LoadAllAsync());
    }
}
