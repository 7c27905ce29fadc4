/*
 * Finds how strong a horde a fixed army can beat, by fighting it again and again. Measure searches
 * by bisection for each horde, and Wins sets up and plays one fight at the strength it is given.
 * The search relies on a horde that gets harder as its strength rises.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Content;
using Tamberwick.Game.Content.Units;

namespace Tamberwick.Tools.Balance;

/// <summary>Two cards of knights, two of archers and two of a hero, without spells, against a horde.</summary>
internal static class StandardFight
{
    /// <summary>
    /// The bounds start a factor of 8 apart, and each step takes the square root of that factor.
    /// After 8 steps they are within about 0.8% of each other.
    /// </summary>
    private const int Halvings = 8;
    private const float StalledAfterSeconds = 120;

    /// <summary>Each horde is a list of ranks, from the front to the back, of so many groups of one monster.</summary>
    public static readonly (string Name, (string Monster, int Groups)[] Ranks)[] Hordes =
    [
        ("Swarm", [("Goblin", 5), ("Slime", 3), ("Goblin", 4)]),
        ("Brutes", [("Orc", 3), ("Troll", 1), ("Mummy", 2)]),
        ("Mixed", [("Skeleton", 3), ("Wolf", 2), ("Orc", 2), ("GoblinArcher", 4)]),
    ];

    /// <summary>For each horde, the greatest strength at which the army beats it.</summary>
    public static float[] Measure(UnitName? hero, int tier)
    {
        // Each call has a game of its own, as DuelCommand runs many calls in parallel. The fights
        // within a call share it, one after another.
        using var game = new GameDriver(new DriverOptions { FramesPerSecond = 30 });
        return Array.ConvertAll(Hordes, horde =>
        {
            // Neither bound is ever fought. An army that loses every trial still scores 0.5 times
            // the tier, and one that wins them all stays just below 4 times.
            var (beaten, tooStrong) = (0.5f * tier, 4f * tier);
            for (var i = 0; i < Halvings; i++)
            {
                // The geometric mean halves the ratio and not the difference, so precision is
                // relative. At tier 1 the first trial is at about 1.41.
                var strength = MathF.Sqrt(beaten * tooStrong);
                if (Wins(game, hero, tier, horde.Ranks, strength))
                    beaten = strength;
                else
                    tooStrong = strength;
            }

            return beaten;
        });
    }

    private static bool Wins(GameDriver game, UnitName? hero, int tier, (string, int)[] ranks, float strength)
    {
        game.EnterLevel(1);
        foreach (var y in (float[])[-2, 0])
        {
            game.PlaceHeroes(UnitName.Knight, -2, y, tier);
            game.PlaceHeroes(UnitName.Archer, -6, y, tier);
            if (hero is { } name)
            {
                // Melee heroes stand level with the knights, others between knights and archers.
                // Their rows are y = -4 and y = 2, outside the rows at -2 and 0.
                var isMelee = GameContent.Current.Hero(name)[0].unitData.unitType == UnitType.Melee;
                game.PlaceHeroes(name, isMelee ? -2 : -4.5f, 3 * y + 2, tier);
            }
        }

        foreach (var (rank, (monster, groups)) in ranks.Index())
        {
            var template = GameContent.Current.Design(Side.Monsters, monster).NewTemplate(strength);
            // Ranks are 2 apart and start at x = 13. Five groups stand at y = -5, -3, -1, 1 and 3,
            // centred on -1 like the army.
            var cells = Enumerable.Range(0, groups).Select(i => new Vector3(13 + 2 * rank, 2 * i - groups, 0));
            foreach (var position in cells.SelectMany(cell => Formation.Around(cell, template.unitData.quantity)))
                template.Instantiate(position);
        }

        // A fight that runs out of time counts as lost, since monsters remain. If both sides are
        // gone, it counts as won.
        game.TryRunUntil(() => IsGone(GlobalData.ENEMY_TAG) || IsGone(GlobalData.UNIT_TAG), StalledAfterSeconds);
        return IsGone(GlobalData.ENEMY_TAG);

        bool IsGone(string side) => game.App.Stage.Tagged(side).Count == 0;
    }
}
