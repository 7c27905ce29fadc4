using System.Runtime.CompilerServices;

namespace Tamberwick.Game.Battle;

/// <summary>The constants that the whole game shares, and whether it has started up.</summary>
public static class GlobalData
{
    public const string ENEMY_TAG = "Enemy";
    public const string UNIT_TAG = "Player";
    public const string LeaderboardIdEndless = "Endless_Score";
    public const string LeaderboardIdEnemy = "weekly_enemy_kills";

    /// <summary>The seconds that a unit flashes when it is hit.</summary>
    public const float hitDuration = 0.1f;

    public const float difficultStrengthIncrease = 2;
    public const float hardcoreStrengthIncrease = 3;

    private static readonly AppLocal<StrongBox<bool>> started = new(() => new StrongBox<bool>());

    /// <summary>True once the record has been loaded: later visits home skip consent and sign-in.</summary>
    public static ref bool startUp => ref started.Value.Value;
}
