/*
 * Tests the card offers before a level and after a wave. A first pick runs from a choice of units
 * to a choice of spells and on to the level scene, while a card taken after a cleared wave leads
 * to the shop. The tests take cards by tapping, run the game until the next scene, and then read
 * the unit manager, the spell manager and the gold to see what was really gained.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Preparation.Cards;

namespace Tamberwick.Game.Tests.Preparation.Cards;

public sealed class OfferTests
{
    [Fact]
    public void The_first_pick_gives_one_unit_and_one_spell_and_leads_to_the_level()
    {
        using var game = TestGame.AtHome();
        game.EnterFirstPick(level: 2);
        game.Run(1.5);
        var units = game.OfferedCards;
        Assert.Equal(3, units.Select(card => card.unitTier).Distinct().Count());

        game.TakeCard(1);
        // A second unit is tapped after the choice is made. It must not be gained as well, which
        // the single owned tier below proves.
        game.TapAt(GameDriver.CenterOf(units[2].Owner));
        var spells = game.AwaitOffer();
        Assert.Equal(3, spells.Select(card => card.spell).Distinct().Count());
        game.TakeCard(2);
        game.RunUntilScene(GameData.currentLevel!.sceneName);

        Assert.Equal([units[1].unitTier!], UnitManager.Instance.GetUnitTierWithNumberGreaterZero());
        Assert.Equal([spells[2].spell!.spellTiers[0]], SpellManager.Instance.GetOwnedSpellTiers());
        Assert.Equal(0, GameData.gold);
    }

    [Fact]
    public void A_card_cannot_be_taken_before_its_face_shows()
    {
        using var game = TestGame.AtHome();
        game.EnterFirstPick();
        // The tap follows at once, without the wait for the offer that the other tests make, so it
        // must neither give a unit nor use up one of the three cards.
        game.TapAt(Vector2.Zero);

        Assert.Empty(UnitManager.Instance.GetUnitTierWithNumberGreaterZero());
        Assert.Equal(3, game.AwaitOffer().Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_first_pick_from_a_short_deck_shows_what_there_is(int spells)
    {
        using var game = TestGame.AtHome(record =>
        {
            // Two units are left, so two cards are offered instead of three. With no spells left
            // the second pick is skipped, and the run must still reach the level.
            record.selectedUnits = record.selectedUnits[..2];
            record.selectedSpells = record.selectedSpells[..spells];
        });
        game.EnterFirstPick(level: 2);
        Assert.Equal(2, game.AwaitOffer().Count);
        game.TakeCard();
        if (spells > 0)
            game.Tap(Assert.Single(game.AwaitOffer()).Owner);

        game.RunUntilScene(GameData.currentLevel!.sceneName);
    }

    /// <summary>
    /// The arrays tell how many draws in twenty give 0, 1, 2 or 3 units. With two spells left, for
    /// example, an offer without units never comes up, as it would need three spells.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 9, 9, 1 })]
    [InlineData(2, new[] { 0, 9, 10, 1 })]
    [InlineData(1, new[] { 0, 0, 19, 1 })]
    [InlineData(0, new[] { 0, 0, 0, 20 })]
    public void An_offer_mixes_units_with_the_spells_that_are_left(int spells, int[] timesInTwenty)
    {
        using var game = TestGame.AtHome();
        var draws = Enumerable.Range(0, 4000).Select(_ => InitializeRandomUnitUI.GetNumberOfUnits(spells)).ToList();

        // 4000 draws make 200 for one in twenty. Adding 100 before the whole-number division
        // rounds to the nearest, so an expected 1 accepts from 100 to 299 draws.
        Assert.Equal(timesInTwenty, Enumerable.Range(0, 4).Select(units => (draws.Count(u => u == units) + 100) / 200));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_card_taken_after_a_wave_leads_to_the_shop_and_in_an_endless_run_pays_its_gold(
        bool endless, bool spell)
    {
        using var game = TestGame.AtHome();
        // The mix of an offer is random, so up to ten are made until one holds the wanted kind.
        // The query is lazy and First stops at the match, which leaves the game standing at that
        // very offer.
        var offer = Enumerable.Range(0, 10).Select(_ => OfferAfterAWave(game, endless))
            .First(cards => cards.Exists(offered => offered.isSpellCard == spell));
        var card = offer.First(offered => offered.isSpellCard == spell);
        var (before, shown) = (GameData.gold, card.card.goldAmount!);
        Assert.Equal((3, endless, false), (offer.Count, shown.IsRunning, game.Shows("SpellBar")));

        game.Tap(card.Owner);
        game.RunUntilScene(SceneNames.Shop);

        Assert.Equal(shown.Text, $"{GameData.gold - before}");
        Assert.Equal(endless, GameData.gold > before);
        // The count is 0 after a spell, so the knight placed for the wave is not part of it.
        Assert.Equal(spell ? 0 : 1, UnitManager.Instance.CountUnits());
        Assert.Equal(spell ? 1 : 0, SpellManager.Instance.CountEquipedSpells());
    }

    private static List<CardTake> OfferAfterAWave(GameDriver game, bool endless)
    {
        if (endless)
            game.EnterEndless();
        else
            game.EnterLevel(1);
        game.PlaceHeroes(UnitName.Knight, -3, 0);
        game.StartWave();
        game.ClearWave();
        return game.AwaitOffer();
    }
}
