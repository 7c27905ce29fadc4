using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Services.Online;

namespace Tamberwick.Game.Online;

/// <summary>Counts slain enemies for the weekly board and sends them in batches.</summary>
public sealed class ScoreTrackManager : PersistentSingleton<ScoreTrackManager>, IPauseListener
{
    private int pendingDelta;

    /// <summary>Starts sending the kills counted so far. Those that don't get through wait for the next time.</summary>
    public void FlushKillsNow()
    {
        if (pendingDelta > 0)
            App.Current.Launch(FlushAsync());
    }

    void IPauseListener.OnAppPaused() => FlushKillsNow();

    protected override void OnEnabled() => UnitHealthSystem.OnAnyUnitDeath += HandleUnitDeath;

    protected override void OnDisabled() => UnitHealthSystem.OnAnyUnitDeath -= HandleUnitDeath;

    private void HandleUnitDeath(UnitHealthSystem deadUnit)
    {
        if (deadUnit.Owner.Tag == GlobalData.ENEMY_TAG)
            pendingDelta++;
    }

    private async Task FlushAsync()
    {
        // Taken out before the wait, so that two sends never carry the same kills.
        (var delta, pendingDelta) = (pendingDelta, 0);
        try
        {
            var reply = await Outside.Services.Functions.CallAsync<WeeklyKillRsp>("IncrementWeeklyKill", new { delta });
            Log.Info($"Sent {delta} kills. Weekly total = {reply.weeklyKills}");
        }
        catch (BackendException error)
        {
            pendingDelta += delta;
            Log.Warning($"FlushKills failed, will retry later: {error.Message}");
        }
    }

    private sealed record WeeklyKillRsp(int weeklyKills);
}
