using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Content;
using Tamberwick.Game.Progression.Challenges;
using Tamberwick.Game.Progression.Chests;
using Tamberwick.Game.Progression.Currencies;
using Tamberwick.Game.Progression.Perks;

namespace Tamberwick.Tools.Playing;

// Between runs: the missions, the chests, the deck, the perks and the power level.
public sealed partial class Bot
{
    // A perk helps only a part of the army, and a power step all of it.
    private const float PerkSurcharge = 1.3f;

    /// <summary>Goes home, collects and spends what it has earned, and builds a deck.</summary>
    public void Prepare()
    {
        GoHome();
        ClaimMissions();
        if (!Habits.NoSpending)
            BuyChests();
        BuildDeck();
        if (Habits.Challenge == Challenges.NoPerks)
            ResetPerks();
        if (!Habits.NoSpending)
            SpendRubies();
    }

    private void ClaimMissions()
    {
        game.Tap("MissionsIcon");
        game.RunUntil(() => game.CanTap("Missions/Close"));
        string[] buttons = ["Missions/Claim", "Missions/Go", "Missions/ClaimHero"];
        for (game.Run(1); buttons.FirstOrDefault(game.CanTap) is { } button; game.Run(1))
            game.Tap(button);
        game.Tap("Missions/Close");
    }

    private void BuyChests()
    {
        var content = GameContent.Current;
        ChestSO[] chests = [content.LightChest, content.SpellChest, content.DarkChest];
        while (Array.Find(chests, each => each.CanOpen() && each.chestPrice <= Collectables.Instance.gems) is { } chest)
        {
            game.Tap("Navigation/Chests");
            game.Tap($"Shelf/{chest.name}");
            game.BuyChest();
            game.TakePrize();
            game.Tap("ChestMenu/Back");
        }
    }

    /// <summary>Two heroes for the front and two for the back, and other ones each time, as a curious player tries.</summary>
    private void BuildDeck()
    {
        var owned = whim.Shuffled(UnitManager.Instance.GetAllUnlockedUnits())
            .FindAll(hero => Army.WorthOf(hero.GetUnitTier()) > 0);

        // Under a low cap, every body has to count.
        if (Habits.Challenge is Challenges.Max10Units or Challenges.SpendGold or Challenges.SpendNoMoreThanXGold)
            owned = [.. owned.OrderBy(hero => hero.GetUnitDataOfCurrentTier().quantity)];

        var heroes = Habits.OnlyType is { } type
            ? owned.Where(hero => hero.GetUnitDataOfCurrentTier().unitType == type)
            : owned.GroupBy(hero => IsFront(hero.GetUnitTier())).SelectMany(line => line.Take(2));
        var spells = whim.Shuffled(SpellManager.Instance.GetAllUnlockedSpells());
        Select("Units", owned, [.. heroes.Union(Habits.OnlyType is null ? owned : [])]);
        Select("Spells", spells, spells);
    }

    private void Select<TKind, TName>(string menu, IEnumerable<RosterKind<TKind, TName>> owned,
        IEnumerable<RosterKind<TKind, TName>> wishes)
        where TKind : RosterKind<TKind, TName>
        where TName : struct, Enum
    {
        var deck = wishes.Take(UnitManager.DeckSize).ToList();
        game.Tap($"Navigation/{menu}");
        var changes = owned.Where(kind => kind.selected != deck.Contains(kind)).OrderByDescending(kind => kind.selected);
        foreach (var kind in changes.ToList())
        {
            game.Tap($"Grid/{kind.Name}");
            game.Tap("DeckMenu/Select");
        }

        game.Tap("DeckMenu/Back");
    }

    private void ResetPerks()
    {
        game.Tap("Navigation/Perks");
        foreach (var perk in PerksManager.Instance.Unlocked.Where(perk => LevelOf(perk) > 0))
        {
            game.Tap($"PerkPanel/{perk.name}");
            game.Tap("PerkPanel/Reset");
        }

        game.Tap("PerksMenu/Back");
    }

    /// <summary>Buys whichever is cheaper, a power step or a level of a perk, for as long as the rubies last.</summary>
    private void SpendRubies()
    {
        var power = game.App.Stage.FindAll<PowerLevelManager>().Single();
        game.Tap("Navigation/Power");
        while (true)
        {
            var step = power.IsLastLevel() ? int.MaxValue : power.GetCurrentPowerLevelPrice();
            var perk = PerksManager.Instance.Unlocked
                .Where(perk => Habits.Challenge != Challenges.NoPerks && LevelOf(perk) < perk.maxLevel)
                .Where(perk => PriceOf(perk) * PerkSurcharge < step).MinBy(PriceOf);
            if ((perk is null ? step : PriceOf(perk)) > Collectables.Instance.rubies)
                break;

            var (panel, tab) = perk is null ? ("PowerPanel", "ToPower") : ("PerkPanel", "ToPerks");
            if (!game.Shows(panel))
                game.Tap(tab);
            if (perk is not null)
                game.Tap($"PerkPanel/{perk.name}");
            game.Tap($"{panel}/Buy");
        }

        game.Tap("PerksMenu/Back");

        static int PriceOf(PerkSO perk) => perk.price[LevelOf(perk)];
    }

    private static int LevelOf(PerkSO perk) => PerksManager.Instance.GetPerkLevel(perk.perk);
}
