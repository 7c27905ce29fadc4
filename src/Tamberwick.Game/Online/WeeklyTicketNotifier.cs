using Tamberwick.Game.Persistence;

namespace Tamberwick.Game.Online;

/// <summary>Tells the player of tickets won, once for each win on each device.</summary>
public sealed class WeeklyTicketNotifier : Component
{
    public required SceneObject popup;

    private static string NotifiedKey => "weeklyTicketNotifiedKeys".OnThisBackend();

    protected override void OnStart() => App.Current.Launch(TryNotifyWeeklyTicketWinsOnStartAsync());

    private async Task TryNotifyWeeklyTicketWinsOnStartAsync()
    {
        var ledger = await DataPersistenceManager.Instance.GetWeeklyTicketLedgerViaHandlerAsync();
        var seen = Preferences.Current.GetString(NotifiedKey).Split(',', StringSplitOptions.RemoveEmptyEntries);
        var fresh = ledger.Keys.Except(seen).ToList();

        // A player who has left for a level by now hears of it on the next visit.
        if (IsDestroyed || fresh.Sum(key => (long)ledger[key]) <= 0)
            return;

        popup.Active = true;
        Preferences.Current.SetString(NotifiedKey, string.Join(',', seen.Union(fresh)));
    }
}
