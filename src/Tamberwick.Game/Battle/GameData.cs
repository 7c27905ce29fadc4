using Tamberwick.Game.Battle.Waves;

namespace Tamberwick.Game.Battle;

/// <summary>The state of the run in progress. It outlives the scene of each wave and is never saved.</summary>
public static class GameData
{
    public const int startMaxNumberOfUnits = 10;

    /// <summary>The percentage that the shop takes off a discounted price.</summary>
    public const int shopDiscount = 50;

    private static readonly AppLocal<State> state = new(() => new State());

    /// <summary>The wave being played, counted from 0, which is also the number of waves cleared.</summary>
    public static ref int currentWaveNumber => ref state.Value.currentWaveNumber;

    public static ref int gold => ref state.Value.gold;
    public static ref int maxNumberOfUnits => ref state.Value.maxNumberOfUnits;

    /// <summary>The unique upgrades bought in this run.</summary>
    public static ref int upgradeCount => ref state.Value.upgradeCount;

    public static ref int bonusGoldPerRound => ref state.Value.bonusGoldPerRound;
    public static ref int bonusStartGold => ref state.Value.bonusStartGold;

    /// <summary>The chance in percent that a shop offer is discounted.</summary>
    public static ref int shopDiscountProbability => ref state.Value.shopDiscountProbability;

    /// <summary>Whether the run's one revive has been used.</summary>
    public static ref bool reviveClicked => ref state.Value.reviveClicked;

    public static ref LevelSO? currentLevel => ref state.Value.currentLevel;

    /// <summary>Ends the run. What the perks grant stays.</summary>
    public static void ResetValues()
    {
        Retry();
        currentLevel = null;
    }

    /// <summary>Starts the same level over.</summary>
    public static void Retry()
    {
        reviveClicked = false;
        maxNumberOfUnits = startMaxNumberOfUnits;
        upgradeCount = 0;
        currentWaveNumber = 0;
        gold = bonusStartGold;
    }

    public static void AddGold(WaveSO wave) => AddGold(wave.gold + bonusGoldPerRound);

    public static void AddGold(int amount) => gold = gold.SaturatingAdd(amount);

    public static int GetBonusGoldPerRound() => bonusGoldPerRound;
    public static void SetBonusGoldPerRound(int bonus) => bonusGoldPerRound = bonus;
    public static int GetBonusStartGold() => bonusStartGold;
    public static void SetBonusStartGold(int bonus) => bonusStartGold = bonus;
    public static LevelSO? GetCurrentLevel() => currentLevel;
    public static void SetCurrentLevel(LevelSO? level) => currentLevel = level;
    public static int GetShopDiscountProbability() => shopDiscountProbability;
    public static void SetShopDiscountProbability(int percent) => shopDiscountProbability = percent;
    public static int GetShopDiscount() => shopDiscount;
    public static bool GetReviveClicked() => reviveClicked;
    public static void SetReviveClicked(bool clicked) => reviveClicked = clicked;

    private sealed class State
    {
        public int currentWaveNumber;
        public int gold;
        public int maxNumberOfUnits = startMaxNumberOfUnits;
        public int upgradeCount;
        public int bonusGoldPerRound;
        public int bonusStartGold;
        public int shopDiscountProbability;
        public bool reviveClicked;
        public LevelSO? currentLevel;
    }
}
