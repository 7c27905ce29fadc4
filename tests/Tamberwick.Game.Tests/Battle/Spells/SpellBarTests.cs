/*
 * Drags spells from the bar's cards with the pointer and checks when a cast is placed, refused or
 * withdrawn. WithSpells gives two spells to the player, shows the bar and records the sender of
 * each SpellPlaced event, so the list of casts holds the cards in the order in which they were
 * played.
 */
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Spells;
using Tamberwick.Game.Battle.Spells.Casts;

namespace Tamberwick.Game.Tests.Battle.Spells;

public sealed class SpellBarTests
{
    private static readonly Vector2 target = new(2, 1);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_dragged_spell_is_cast_once_and_rests_for_its_cool_down_in_game_time(float speed)
    {
        using var game = WithSpells(out var casts);
        Time.Scale = speed;
        var (card, other) = (game.SpellCards[0], game.SpellCards[1]);
        game.Press(card.Owner);
        game.MoveTo(target);
        Assert.Equal(target, Assert.Single(game.App.Stage.FindAll<CastObject>()).Position.XY());
        game.Release();
        var released = Time.Now;

        // The resting card is dragged in vain while the other still works, so a cool-down belongs
        // to one card.
        game.Drag(card.Owner, target);
        game.Drag(other.Owner, target);
        Assert.Equal([card, other], casts);
        Assert.Equal(card.card.backSideSpell, card.card.image.Sprite);

        game.RunUntil(() => !card.spellOnCooldown, seconds: 60);
        // Measured in game time, the rest is the same at both speeds.
        Assert.Equal(card.spellSO.cooldown, Time.Now - released, tolerance: 0.1);
        game.Drag(card.Owner, target);
        Assert.Equal([card, other, card], casts);
    }

    [Fact]
    public void A_drag_that_rested_until_just_before_its_release_casts_nothing_and_starts_no_cool_down()
    {
        using var game = WithSpells(out var casts);
        var card = game.SpellCards[0];
        card.DisableSpellForTime(2);
        game.Press(card.Owner);
        game.MoveTo(target);
        // The card is ready again while the pointer is still down; a drag that began during the
        // rest must not count.
        game.RunUntil(() => !card.spellOnCooldown);
        game.Release();

        Assert.Empty(casts);
        Assert.False(card.spellOnCooldown);
    }

    [Fact]
    public void A_spell_that_is_being_aimed_goes_when_the_wave_ends()
    {
        using var game = WithSpells(out var casts);
        game.Press(game.SpellCards[0].Owner);
        game.MoveTo(target);
        // The wave ends between press and release, so the release has nothing left to place.
        game.App.Run(() => Channels.WaveEnded.RaiseEvent(this, new()));
        game.Release();

        Assert.Empty(game.App.Stage.FindAll<CastObject>());
        Assert.Empty(casts);
    }

    // No wave runs, so that the bar stays for as long as the test needs it.
    private static GameDriver WithSpells(out List<object> casts)
    {
        var game = TestGame.InLevel();
        foreach (var spell in SpellManager.Instance.Spells.Take(2))
            spell.AddSpellToInventory();
        game.App.Stage.FindAll<EquipSpellsUI>().Single().Owner.Active = true;
        game.Step(2);

        // A lambda may not capture an out parameter, so the list is also held in a local that both
        // share.
        var senders = casts = [];
        Channels.SpellPlaced.OnEventRaised.Subscribe((sender, _) => senders.Add(sender));
        return game;
    }
}
