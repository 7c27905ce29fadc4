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
        var clipped = false;
        while (unanswered.TryDequeue(out var batch))
        {
            var sent = await TrySendAsync(batch);
            if (sent == Sent.Not)
                return;
            clipped |= sent == Sent.Clipped;
        }

        // Taken out before the wait, so that two sends never carry the same kills. Once the backend has counted all
        // that it takes for now, what it left waits for the next send.
        (var delta, pendingDelta) = clipped ? (0, pendingDelta) : (pendingDelta, 0);
        if (delta > 0)
            await TrySendAsync(new Batch(CallId.New(), delta));
    }

    private async Task<Sent> TrySendAsync(Batch batch)
    {
        try
        {
            var reply = await Outside.Services.Functions.CallAsync<WeeklyKillRsp>(
                "IncrementWeeklyKill", new { delta = batch.Delta }, batch.Id);
            Log.Info($"Sent {batch.Delta} kills. Weekly total = {reply.weeklyKills}");

            // The backend counts kills no faster than the game slays, and says how many it took; one that does not
            // say took them all.
            var left = batch.Delta - Math.Clamp(reply.counted ?? batch.Delta, 0, batch.Delta);
            if (left == 0)
                return Sent.Whole;
            pendingDelta += left;
            Log.Info($"The backend counted {batch.Delta - left} of them; {left} wait for the next send.");
            return Sent.Clipped;
        }
        catch (BackendException error) when (IsFinal(error.Code))
        {
            // The backend has looked at the batch and will never take it, so it must not stand in the way of those
            // that follow.
            Log.Warning($"FlushKills refused, dropping {batch.Delta} kills: {error.Message}");
            return Sent.Whole;
        }
        catch (Exception error)
        {
            unanswered.Enqueue(batch);
            Log.Warning($"FlushKills failed, will retry later: {error.Message}");
            return Sent.Not;
        }
    }

    private static bool IsFinal(BackendError code) =>
        code is BackendError.Invalid or BackendError.TooLarge or BackendError.Forbidden or BackendError.NotFound;

    private sealed record Batch(CallId Id, int Delta);

    private enum Sent
    {
        Not,
        Whole,
        Clipped,
    }

    /// <param name="counted">How many of the batch's kills the backend took; older backends took them all unsaid.</param>
    private sealed record WeeklyKillRsp(int weeklyKills, int? counted = null);
}
