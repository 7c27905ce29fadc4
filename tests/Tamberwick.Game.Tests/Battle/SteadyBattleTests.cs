/*
 * Fights the same 100-body battle in two separate games and compares the final positions, so any
 * randomness that does not come from the seed shows up as a difference.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Tools.Bench;

namespace Tamberwick.Game.Tests.Battle;

public sealed class SteadyBattleTests
{
    [Fact]
    public void The_bench_battle_keeps_its_size_and_replays_exactly_from_its_seed()
    {
        Assert.Equal(Fight(), Fight());

        static Vector3[] Fight()
        {
            using var game = TestGame.AtHome();
            var battle = SteadyBattle.Begin(game, bodies: 100);
            game.RunUntil(() => battle.Fallen >= 20, seconds: 60);

            // Those who fell in the last frame are replaced in the next.
            var heroes = Stage.Current.Tagged(GlobalData.UNIT_TAG);
            var monsters = Stage.Current.Tagged(GlobalData.ENEMY_TAG);
            // Positions are read only once both sides are back at 50, or replacements still due
            // would leave the arrays short.
            game.RunUntil(() => (heroes.Count, monsters.Count) == (50, 50), seconds: 0.2);
            return [.. heroes.Concat(monsters).Select(unit => unit.Position)];
        }
    }
}
