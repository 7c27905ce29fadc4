using Tamberwick.Game.Persistence;
using Tamberwick.Services.Online;

namespace Tamberwick.Game.Online;

/// <summary>Shows and spends the weekly tickets, whose balance the backend keeps.</summary>
public sealed class TicketsNumberUI : Component
{
    public required Label ticketNumber;

    /// <summary>The balance that the backend told us last, plus what it took for a chest never opened.</summary>
    public int ticketCount;

    private int spendsUnderWay;

    public event Action? BalanceChanged;

    public int GetTickets() => ticketCount;

    public void UpdateAllTicketTexts()
    {
        ticketNumber.Text = ticketCount.ToText();
        foreach (var label in Stage.FindAll<TicketText>())
            label.SetTicketText(ticketNumber.Text);
        BalanceChanged?.Invoke();
    }

    /// <summary>Whether the backend spent the tickets. Any failure leaves the balance as it was.</summary>
    public async Task<bool> TrySpendTicketsAsync(int count)
    {
        // An earlier try that got no answer is taken up again, so that one chest is never paid for twice.
        var earlier = spendsUnderWay == 0 && TicketSpend.Unsettled?.Count == count ? TicketSpend.Unsettled : null;
        var spend = earlier ?? TicketSpend.Begin(count);
        if (await TrySendAsync(spend) is not { } reply)
            return false;

        spend.Settle();
        var spent = Apply(reply);

        // The answer to an earlier try tells the balance as it was then.
        if (earlier is not null)
            App.Current.Launch(ReadBalanceAsync());
        return spent;
    }

    public Task<bool> TrySpendTicketsAsyncOld(int count) => TrySpendTicketsAsync(count);

    protected override void OnStart() => App.Current.Launch(ReadBalanceAsync());

    private async Task ReadBalanceAsync()
    {
        try
        {
            var prepaid = await CountPrepaidAsync();
            var balance = await DataPersistenceManager.Instance.GetWeeklyTicketsViaHandlerAsync();
            ticketCount = balance.SaturatingAdd(prepaid);
            UpdateAllTicketTexts();
        }
        catch (BackendException error)
        {
            Log.Error($"The tickets could not be read: {error.Message}");
        }
    }

    /// <summary>The tickets of an unsettled spend. They stay the player's until a chest is opened with them.</summary>
    private async Task<int> CountPrepaidAsync()
    {
        if (TicketSpend.Unsettled is not { } spend || await TrySendAsync(spend) is not { } reply)
            return 0;

        if (!reply.ok)
            spend.Settle();
        return reply.ok ? spend.Count : 0;
    }

    private async Task<SpendRsp?> TrySendAsync(TicketSpend spend)
    {
        spendsUnderWay++;
        try
        {
            return await spend.SendAsync();
        }
        catch (Exception error)
        {
            Log.Info("Network error. Please try again.");
            Log.Warning($"SpendWeeklyTickets failed: {error.Message}");
            return null;
        }
        finally
        {
            spendsUnderWay--;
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
