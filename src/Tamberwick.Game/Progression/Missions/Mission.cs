namespace Tamberwick.Game.Progression.Missions;

/// <summary>The missions of the track, which plays them in an order of its own.</summary>
public enum Mission
{
    Beat3Level,
    Get5Stars,
    BeatWave20Endless,
    Give5Stars,
    BeatWave5Endless,
    GetNewSpell,
    Beat10Level,
    Get20Stars,
    JoinDiscord,
    Beat10LevelDifficult,
}
