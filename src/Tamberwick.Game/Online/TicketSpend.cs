using System.Globalization;
using System.Text.Json;
using Tamberwick.Services.Online;

namespace Tamberwick.Game.Online;

/// <summary>One spend of tickets. It is noted on disk until it is settled, as its answer may never come.</summary>
internal sealed record TicketSpend(CallId Id, int Count)
{
    /// <summary>The spend that the player has perhaps paid for, and has had nothing for yet.</summary>
    public static TicketSpend? Unsettled =>
        Preferences.Current.GetString(Key).Split(' ') is [var idText, var countText]
        && Guid.TryParse(idText, out var id)
        && int.TryParse(countText, CultureInfo.InvariantCulture, out var count)
            ? new(new CallId(id), count)
            : null;

    private static string Key => $"UnsettledTicketSpend {Outside.Services.SignIn.PlayerId}";

    public static TicketSpend Begin(int count)
    {
        var spend = new TicketSpend(CallId.New(), count);
        Note($"{spend.Id.Value} {count.ToText()}");
        return spend;
    }

    /// <summary>Takes the tickets the first time it arrives, and gets the same answer every time.</summary>
    public async Task<SpendRsp> SendAsync() => SpendRsp.Read(
        await Outside.Services.Functions.CallAsync<JsonElement>("SpendWeeklyTickets", new { count = Count }, Id));

    public void Settle()
    {
        if (Unsettled == this)
            Note("");
    }

    private static void Note(string text)
    {
        Preferences.Current.SetString(Key, text);
        Preferences.Current.Flush();
    }
}
