/*
 * Checks which of the static GameData values outlive the end of a run: both ways clear the run,
 * and a retry also keeps the level.
 */
using Tamberwick.Game.Battle;

namespace Tamberwick.Game.Tests.Battle;

public sealed class GameDataTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reset_ends_the_run_but_keeps_the_perks_and_a_retry_keeps_the_level_too(bool retry)
    {
        using var game = TestGame.InLevel(level: 2, wave: 5);
        (GameData.bonusStartGold, GameData.bonusGoldPerRound) = (120, 7);
        (GameData.gold, GameData.maxNumberOfUnits, GameData.upgradeCount, GameData.reviveClicked) = (5, 20, 3, true);

        // Gold falls back to the bonus of 120 rather than to zero, and the unit limit to 10.
        if (retry)
            GameData.Retry();
        else
            GameData.ResetValues();

        Assert.Equal(
            (120, 10, 0, false, 0, 7),
            (GameData.gold, GameData.maxNumberOfUnits, GameData.upgradeCount, GameData.reviveClicked,
                GameData.currentWaveNumber, GameData.bonusGoldPerRound));
        Assert.Equal(retry ? "Level 2" : null, GameData.currentLevel?.sceneName);
    }
}
