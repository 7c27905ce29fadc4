/*
 * Ends battles while something is still unfinished and checks that the outcome stands. A test wins
 * or loses through ClearWave or LoseBattle, lets late heroes, a summoning or an aimed spell run
 * into that, and then looks at the referee or the stage.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Spells.Casts;
using Tamberwick.Game.Progression.Results;

namespace Tamberwick.Game.Tests.Battle;

// What is still under way when the referee decides.
public sealed class OutcomeTests
{
    [Fact]
    public void Heroes_who_arrive_just_too_late_do_not_clear_a_lost_wave()
    {
        using var game = TestGame.InBattle(level: 2);
        game.LoseBattle();
        var referee = game.App.Stage.Find<GameState>()!;

        // An offer that outlasts the sub-waves which are still to come.
        referee.revivePopup.Require<RevivePopup>().duration = 100;
        game.PlaceHeroes(UnitName.Knight, -8, 0);
        // Enemies are removed every second while heroes stand, which would otherwise look like a
        // cleared wave; the loss has to outweigh it.
        for (var second = 0; second < 30; second++)
        {
            game.RemoveAll(GlobalData.ENEMY_TAG);
            game.Run(1);
        }

        Assert.Equal((true, false, 0), (referee.lost, referee.waveCleared, GameData.currentWaveNumber));
    }

    [Fact]
    public void A_summoning_that_ends_after_the_win_calls_up_nobody()
    {
        using var game = TestGame.InBattle(level: 2, wave: 10);
        game.AimSpell(SpellName.Summon, -8, 0);
        game.ClearWave();
        // Counted after the win but before the drop, so a later body would change the number.
        var heroes = game.App.Stage.Tagged(GlobalData.UNIT_TAG).Count;

        game.DropSpell();
        game.Run(1);

        Assert.Equal(heroes, game.App.Stage.Tagged(GlobalData.UNIT_TAG).Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_spell_that_is_being_aimed_goes_with_the_outcome(bool wins)
    {
        using var game = TestGame.InLevel(level: 2, wave: 10);
        SpellManager.Instance.Spells[0].AddSpellToInventory();
        game.PlaceHeroes(UnitName.Knight, -3, -1);
        game.StartWave();
        game.Run(0.5);
        game.Press(game.SpellCards[0].Owner);
        game.MoveTo(Vector2.Zero);
        // Without a cast on the stage here, the empty result at the end would prove nothing.
        Assert.Single(game.App.Stage.FindAll<CastObject>());

        if (wins)
            game.ClearWave();
        else
            game.LoseBattle();
        game.Step();

        Assert.Empty(game.App.Stage.FindAll<CastObject>());
    }
}
