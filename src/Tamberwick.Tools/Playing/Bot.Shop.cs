using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Battle.Waves;
using Tamberwick.Game.Content;
using Tamberwick.Game.Preparation.Upgrades;
using Tamberwick.Game.Progression.Challenges;
using static Tamberwick.Game.Preparation.Upgrades.IncreaseStatUpgrade;

namespace Tamberwick.Tools.Playing;

// The shop: buys what adds most strength for its price, and saves up for that if need be.
public sealed partial class Bot
{
    // An endless run has no last wave to plan for.
    private const int EndlessHorizon = 8;

    // Of the offers to come, this share gives a hero.
    private const float HeroShare = 0.8f;

    private int goldSpent;

    private int HighestCap => Habits.Challenge switch
    {
        Challenges.Max10Units => GameData.startMaxNumberOfUnits,
        Challenges.Max15Units => ChallengeManager.HighestUnitCap,
        _ => int.MaxValue,
    };

    /// <summary>The waves whose gold and offers are still to come: all that are left, but the last.</summary>
    private WaveSO[] PayingWaves =>
        GameContent.Current.Waves(GameContent.Current.LevelsFile.Campaign[chosen.Level - 1])[GameData.currentWaveNumber..^1];

    private int OffersLeft => chosen.Mode == Mode.Endless ? EndlessHorizon : PayingWaves.Length;

    /// <summary>The most that the challenge lets it spend from here on.</summary>
    private int Allowance => Habits.Challenge switch
    {
        Challenges.SpendGold => 0,
        Challenges.SpendNoMoreThanXGold => ChallengeManager.MostGoldSpent - goldSpent,
        Challenges.HaveGoldAtEnd => GameData.gold + PayingWaves.Sum(wave => wave.gold) - ChallengeManager.LeastGoldAtEnd,
        _ => int.MaxValue,
    };

    private void Shop()
    {
        while (!Habits.Careless && BestWare() is { CanBeBought: true } ware)
        {
            if (ware is ShopUniqueUpgrade && !IsGood(ware) && game.CanTap("Reroll"))
            {
                game.Tap("Reroll");
                continue;
            }

            game.Tap(ware.Owner);
            if (ware.IsForSale)
                throw new GameFault($"A tap did not buy {ware.Upgrade!.name}.");
            goldSpent += ware.Price;
        }

        static bool IsGood(ShopUpgrade ware) => ShareGained((IncreaseStatUpgrade)ware.Upgrade!) >= 0.05f;
    }

    private ShopUpgrade? BestWare() => game.App.Stage.FindAll<ShopUpgrade>()
        .Where(ware => ware is { IsRunning: true, IsForSale: true } && ware.Price <= Allowance)
        .Where(ware => (ware.CanBeBought || OffersLeft > 0) && Gain(ware.Upgrade!) > 0)
        .MaxBy(ware => Gain(ware.Upgrade!) / ware.Price);

    /// <summary>What an upgrade will have added to the army by the last wave, in cards of the first tier.</summary>
    private float Gain(UnitUpgradeSO upgrade)
    {
        var cap = GameData.maxNumberOfUnits;
        var present = Army.Strength(Army.Cards, cap);
        var coming = OffersLeft * HeroShare * Army.WorthOfTier(UnitManager.Instance.GetUnitTier() + 1);
        return upgrade switch
        {
            // Room is wanted now, and again for every card to come.
            IncreaseMaxNumberOfUnitsUpgrade { maxNumberIncrease: var more } => cap + more > HighestCap ? 0
                : (Army.Strength(Army.Cards, cap + more) - present) * (OffersLeft > 0 ? 2 : 1),
            IncreaseTierUpgrade { tier: IncreaseTierUpgrade.TypeOfTier.Unit } =>
                Habits.Challenge == Challenges.GetTier5 ? float.MaxValue : coming * (Army.TierStep - 1),
            IncreaseTierUpgrade => Habits.CastsSpells && OffersLeft > 2 ? 0.3f : 0,
            IncreaseStatUpgrade stat => (present + coming) * ShareGained(stat),
            _ => 0,
        };
    }

    // Strength is the geometric mean of health and damage, so a stat counts for half its rise.
    private static float ShareGained(IncreaseStatUpgrade upgrade)
    {
        var concerned = Army.Cards
            .Where(card => upgrade.unitType == UnitType.All || card.unitData.unitType == upgrade.unitType);
        var rise = upgrade.upgradeStat switch
        {
            UnitUpgradeStat.Health when upgrade.unitType != UnitType.Melee => upgrade.upgradeValue / 3,
            UnitUpgradeStat.Health or UnitUpgradeStat.Damage or UnitUpgradeStat.AttackRate => upgrade.upgradeValue,
            UnitUpgradeStat.PenetrationAmount or UnitUpgradeStat.DoubleDmgAfterKill => 0.4f,
            UnitUpgradeStat.LifeSteal or UnitUpgradeStat.LifeRegen or UnitUpgradeStat.ReflectDmg => 0.2f,
            UnitUpgradeStat.Movespeed or UnitUpgradeStat.Projectilespeed => 0.02f,
            _ => 0.1f,
        };
        return rise / 2 * concerned.Sum(Army.WorthOf) / Math.Max(1, Army.Cards.Sum(Army.WorthOf));
    }
}
