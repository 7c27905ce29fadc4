using System.Text.Json;
using Tamberwick.Game.Persistence;
using Tamberwick.Services.Online;

namespace Tamberwick.Game.Online;

/// <summary>Shows and spends the weekly tickets. The backend keeps the balance; the game never works one out.</summary>
public sealed class TicketsNumberUI : Component
{
    public required Label ticketNumber;

    /// <summary>The balance that the backend told us last.</summary>
    public int ticketCount;

    public int GetTickets() => ticketCount;

    public void UpdateAllTicketTexts()
    {
        ticketNumber.Text = ticketCount.ToText();
        foreach (var label in Stage.FindAll<TicketText>())
            label.SetTicketText(ticketNumber.Text);
    }

    /// <summary>Whether the backend spent the tickets. Any failure leaves the balance as it was.</summary>
    public async Task<bool> TrySpendTicketsAsync(int count)
    {
        try
        {
            var reply = await Outside.Services.Functions.CallAsync<JsonElement>("SpendWeeklyTickets", new { count });
            return Apply(SpendRsp.Read(reply));
        }
        catch (Exception error) when (error is BackendException or JsonException)
        {
            Log.Info("Network error. Please try again.");
            Log.Warning($"SpendWeeklyTickets failed: {error.Message}");
            return false;
        }
    }

    public Task<bool> TrySpendTicketsAsyncOld(int count) => TrySpendTicketsAsync(count);

    protected override void OnStart() => App.Current.Launch(ReadBalanceAsync());

    private async Task ReadBalanceAsync()
    {
        try
        {
            ticketCount = await DataPersistenceManager.Instance.GetWeeklyTicketsViaHandlerAsync();
            UpdateAllTicketTexts();
        }
        catch (BackendException error)
        {
            Log.Error($"The tickets could not be read: {error.Message}");
        }
    }

    private bool Apply(SpendRsp reply)
    {
        if (!reply.ok)
        {
            Log.Info($"REASON {reply.reason}");
            Log.Info(reply.reason == "insufficient"
                ? "Not enough tickets."
                : "Couldn’t spend ticket. Please try again.");
            return false;
        }

        Log.Info($"BALANCE {reply.balance}");
        ticketCount = reply.balance;
        UpdateAllTicketTexts();
        return true;
    }
}
