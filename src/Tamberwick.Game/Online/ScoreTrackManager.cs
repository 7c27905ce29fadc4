using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Services.Online;

namespace Tamberwick.Game.Online;

/// <summary>Counts slain enemies for the weekly board and sends them in batches.</summary>
public sealed class ScoreTrackManager : PersistentSingleton<ScoreTrackManager>, IPauseListener
{
    private readonly Queue<Batch> unanswered = new();
    private int pendingDelta;

    /// <summary>Starts sending the kills counted so far. Those that don't get through wait for the next time.</summary>
    public void FlushKillsNow() => App.Current.Launch(FlushAsync());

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
        // A batch that got no answer may have counted all the same, so it goes again as it was, under its old id.
        while (unanswered.TryDequeue(out var batch))
        {
            if (!await TrySendAsync(batch))
                return;
        }

        // Taken out before the wait, so that two sends never carry the same kills.
        (var delta, pendingDelta) = (pendingDelta, 0);
        if (delta > 0)
            await TrySendAsync(new Batch(CallId.New(), delta));
    }

    private async Task<bool> TrySendAsync(Batch batch)
    {
        try
        {
            var reply = await Outside.Services.Functions.CallAsync<WeeklyKillRsp>(
                "IncrementWeeklyKill", new { delta = batch.Delta }, batch.Id);
            Log.Info($"Sent {batch.Delta} kills. Weekly total = {reply.weeklyKills}");
            return true;
        }
        catch (BackendException error) when (IsFinal(error.Code))
        {
            // The backend has looked at the batch and will never take it, so it must not stand in the way of those
            // that follow.
            Log.Warning($"FlushKills refused, dropping {batch.Delta} kills: {error.Message}");
            return true;
        }
        catch (Exception error)
        {
            unanswered.Enqueue(batch);
            Log.Warning($"FlushKills failed, will retry later: {error.Message}");
            return false;
        }
    }

    private static bool IsFinal(BackendError code) =>
        code is BackendError.Invalid or BackendError.TooLarge or BackendError.Forbidden or BackendError.NotFound;

    private sealed record Batch(CallId Id, int Delta);

    private sealed record WeeklyKillRsp(int weeklyKills);
}
