/*
 * Plays 50 random careers against LevelUnlocks and compares the counts after every win with a
 * simple model kept in an array. The fixed seed makes a failure repeatable, and levels the model
 * calls locked are skipped.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Levels;

namespace Tamberwick.Game.Tests.Progression.Levels;

public sealed class LevelUnlocksTests
{
    private const int LevelCount = 5;

    [Fact]
    public void In_any_order_of_wins_a_level_opens_once_the_one_before_and_its_easier_self_are_beaten()
    {
        using var game = TestGame.AtHome();
        var rng = new Rng(7);
        for (var career = 0; career < 50; career++)
        {
            var record = new SaveGameData();
            var beaten = new int[3];
            while (beaten[2] < LevelCount)
            {
                // With 3, 1 and 0 levels beaten, this gives 4 unlocked on the first difficulty,
                // min(2, 3) = 2 on the second and min(1, 1) = 1 on the third.
                LevelCounts[] expected =
                [
                    new(beaten[0] + 1, beaten[0]),
                    new(Math.Min(beaten[1] + 1, beaten[0]), beaten[1]),
                    new(Math.Min(beaten[2] + 1, beaten[1]), beaten[2]),
                ];
                Assert.Equal(expected, Enum.GetValues<LevelType>().Select(type => LevelCounts.Of(record, type)));

                var (type, level) = (rng.Below(3), rng.Between(1, LevelCount));
                if (level > expected[type].Unlocked)
                    continue;
                LevelUnlocks.CountWin(record, (LevelType)type, level);
                beaten[type] = Math.Max(beaten[type], level);
            }
        }
    }
}
