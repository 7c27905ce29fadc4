/*
 * Fills an endless and an enemy leaderboard tab and shows which of them is open. OnStart fills
 * both with network allowed; the refresh button goes through OnRefreshClicked, which decides
 * whether a click counts and whether that fill may use the network. Separately, each OnEnabled
 * asks for the time of the next reset and starts the routine that writes the countdown labels.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Services.Online;

namespace Tamberwick.Game.Online;

/// <summary>The leaderboard screen: two tabs, a refresh button that spares the backend, and a countdown.</summary>
public sealed class LeaderboardUI : Component
{
    private static readonly TimeSpan RefreshCooldown = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan ClickDebounce = TimeSpan.FromSeconds(0.3);

    public required LeaderboardTab endlessUI;
    public required LeaderboardTab enemyUI;
    public required SceneObject endlessUIelements;
    public required SceneObject enemyUIelements;
    public required Button refreshButton;
    public required Label enemyResetCountdown;
    public required Label enemyResetCountdown2;
    public required SceneObject loadingCircle;
    public required SceneObject failureNote;

    private Routine? countdownCo;
    private bool isRefreshing;
    /// <summary>
    /// Moves on only after a refresh that was allowed the network and succeeded, so a failed one
    /// does not start the cooldown. Its default lies far in the past, which lets the first click
    /// use the network.
    /// </summary>
    private DateTimeOffset lastRefreshUtc;
    private DateTimeOffset lastClickUtc;

    public void OpenEndlessLeaderboard() => Open(endless: true);

    public void OpenEnemyLeaderboard() => Open(endless: false);

    protected override void OnCreated() => refreshButton.SetAction(OnRefreshClicked);

    protected override void OnEnabled() => App.Current.Launch(StartCountdownAsync());

    protected override void OnStart() => App.Current.Launch(FillBoardsAsync(allowNetwork: true));

    /// <summary>
    /// Gives null when the backend call fails, and the caller then starts no countdown.
    /// </summary>
    private static async Task<DateTimeOffset?> FetchNextResetUtcAsync()
    {
        try
        {
            return (await Outside.Services.Leaderboards.GetVersionsAsync(GlobalData.LeaderboardIdEnemy)).NextReset;
        }
        catch (BackendException error)
        {
            Log.Error($"The time of the weekly reset could not be read: {error.Message}");
            return null;
        }
    }

    private void Open(bool endless)
    {
        endlessUI.Owner.Active = endlessUIelements.Active = endless;
        enemyUI.Owner.Active = enemyUIelements.Active = !endless;
    }

    private void OnRefreshClicked()
    {
        var now = Time.UtcNow;
        // An ignored click does not move lastClickUtc. With clicks at 0, 0.2 and 0.4 seconds, the
        // second is dropped and the third counts, as it is measured from the first.
        if (now - lastClickUtc < ClickDebounce)
            return;

        lastClickUtc = now;
        // A click within the cooldown still refills the tabs, only without the network: 15 seconds
        // after a successful refresh allowNetwork is false, at 20 it is true.
        if (!isRefreshing)
            App.Current.Launch(RefreshLeaderboardsAsync(allowNetwork: now - lastRefreshUtc >= RefreshCooldown));
    }

    private async Task RefreshLeaderboardsAsync(bool allowNetwork)
    {
        (isRefreshing, refreshButton.Interactable) = (true, false);
        endlessUI.ClearContainer();
        enemyUI.ClearContainer();
        // FillBoardsAsync catches its own exceptions and answers false, so the button is enabled
        // again after a failure too.
        if (await FillBoardsAsync(allowNetwork) && allowNetwork)
            lastRefreshUtc = Time.UtcNow;
        (isRefreshing, refreshButton.Interactable) = (false, true);
    }

    private async Task<bool> FillBoardsAsync(bool allowNetwork)
    {
        (loadingCircle.Active, failureNote.Active) = (true, false);
        try
        {
            await endlessUI.FillAsync(allowNetwork);
            // The endless tab is ready here, so the circle stays only if that tab is hidden and
            // the player is waiting for the other one.
            loadingCircle.Active = !endlessUI.Owner.Active;
            // The tabs are filled one after the other, so a failure in the endless tab means that
            // this one is not tried.
            await enemyUI.FillAsync(allowNetwork);
            return true;
        }
        catch (Exception error)
        {
            Log.Error($"Refresh failed: {error}");
            failureNote.Active = true;
            return false;
        }
        finally
        {
            loadingCircle.Active = false;
        }
    }

    private async Task StartCountdownAsync()
    {
        // The component may have stopped running during the wait, so that is checked before a
        // routine is started on it.
        if (await FetchNextResetUtcAsync() is not { } nextUtc || !IsRunning)
            return;

        // Every enabling gets here again; without the stop, two routines would write the same
        // labels.
        countdownCo?.Stop();
        countdownCo = StartRoutine(CountDown(nextUtc));
    }

    private IEnumerable<Wait> CountDown(DateTimeOffset nextUtc)
    {
        while (true)
        {
            // The rest is worked out from the clock on each pass, so late wake-ups do not add up.
            // It is held at zero once the reset has passed.
            var left = TimeSpan.FromTicks(Math.Max(0, (nextUtc - Time.UtcNow).Ticks));
            // 93,784 seconds are left as "1d 02h 03m 04s"; parts of a second are cut off.
            var clock = $"{left.Days}d {left.Hours:D2}h {left.Minutes:D2}m {left.Seconds:D2}s";
            enemyResetCountdown.Show($"{TextId.uiWeeklyReset.Text()}: {clock}");
            enemyResetCountdown2.Show(enemyResetCountdown.Text);

            // Checked after the labels are written, so that the last thing they show is zero.
            if (left == TimeSpan.Zero)
                yield break;
            yield return Wait.UnscaledSeconds(1);
        }
    }
}
