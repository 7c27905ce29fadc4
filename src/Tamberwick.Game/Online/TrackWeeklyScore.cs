namespace Tamberwick.Game.Online;

/// <summary>Makes its button send the pending kills as well.</summary>
public sealed class TrackWeeklyScore : Component
{
    protected override void OnStart() =>
        Owner.Require<Button>().Clicked += () => ScoreTrackManager.Existing?.FlushKillsNow();
}
