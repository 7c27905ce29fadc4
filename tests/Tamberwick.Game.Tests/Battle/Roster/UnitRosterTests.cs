/*
 * Exercises the unit roster that a run works with: its views and random draws, deck changes and
 * saving, run copies of the assets, backup and retry, selling, offers, gold and formations. The
 * constructor loads a small saved deck into the UnitManager of a game at home, and the tests
 * change that shared manager through Roster. Tiers are fetched by an index from 0, and their
 * unitData is the run's copy rather than the asset.
 */
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Content;
using Tamberwick.Game.Persistence;

namespace Tamberwick.Game.Tests.Battle.Roster;

public sealed class UnitRosterTests : IDisposable
{
    private readonly GameDriver game = TestGame.AtHome();

    /// <summary>
    /// Giant is selected without being unlocked: the views leave it out, yet it fills a place in
    /// the deck and is saved again.
    /// </summary>
    public UnitRosterTests() => Roster.LoadData(new SaveGameData
    {
        unlockedUnits = [UnitName.Monk, UnitName.Archer, UnitName.Knight, UnitName.Spearman],
        selectedUnits = [UnitName.Spearman, UnitName.Giant, UnitName.Archer, UnitName.Knight],
    });

    private static UnitManager Roster => UnitManager.Instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(UnitListMode.SelectedOnly, "Archer Knight Spearman")]
    [InlineData(UnitListMode.UnlockedOnly, "Archer Knight Spearman Monk")]
    public void A_run_draws_distinct_kinds_from_its_view_which_holds_nothing_locked(UnitListMode mode, string view)
    {
        Roster.SetListMode(mode);

        Assert.Equal(view.Split(), Roster.GetSelectedUnitNames());
        var draws = Enumerable.Range(0, 30).Select(_ => Roster.GetDistinctRandomUnits(3)).ToList();
        Assert.All(draws, draw => Assert.Equal(3, draw.Distinct().Count()));
        // Thirty rounds give each of the three or four units ample chance to be drawn first, so
        // the first picks together must make up the whole view.
        Assert.Equal(Roster.Units, draws.Select(draw => draw[0]).Distinct().OrderBy(unit => unit.unitName));
    }

    [Fact]
    public void Deck_changes_and_unlocks_are_saved_in_roster_order()
    {
        var (knight, monk) = (Roster.GetUnit(UnitName.Knight)!, Roster.GetUnit(UnitName.Monk)!);
        Assert.False(Roster.CanSelectUnit());
        Roster.DeselectUnit(monk);
        Assert.Contains(game.Logged, entry => entry.Message == "Unit is not selected");

        Roster.DeselectUnit(knight);
        Assert.True(Roster.CanSelectUnit());
        Roster.SelectUnit(monk);
        Roster.SelectUnit(monk);
        Roster.UnlockUnit(UnitName.Rogue);

        var record = new SaveGameData();
        Roster.SaveData(record);
        Assert.Equal(4, Roster.GetSelectedUnits().Count);
        Assert.Equal([UnitName.Archer, UnitName.Spearman, UnitName.Monk, UnitName.Giant], record.selectedUnits);
        Assert.Equal(
            [UnitName.Archer, UnitName.Knight, UnitName.Spearman, UnitName.Rogue, UnitName.Monk], record.unlockedUnits);
    }

    [Fact]
    public void Changes_to_the_run_copies_survive_scene_loads_and_never_reach_the_assets()
    {
        var asset = GameContent.Current.Hero(UnitName.Knight)[0].unitData.WeaponSO;
        var authored = asset.damage;
        Roster.GetUnitTier(UnitName.Knight, 0).unitData.WeaponSO.damage = 999;

        // The changed damage has to live through a scene load, while baseDamage and the asset keep
        // the authored value.
        game.EnterLevel(1);

        var copy = Roster.GetUnitTier(UnitName.Knight, 0).unitData;
        Assert.Equal((999, authored, authored), (copy.WeaponSO.damage, copy.baseDamage, asset.damage));
        Assert.Equal(999, Roster.GetHighestStats().Damage);
    }

    [Fact]
    public void Every_retry_starts_from_the_backup()
    {
        var health = Roster.GetUnitTier(UnitName.Knight, 0).unitData.maxHealth;
        Roster.BackupDefaultUnits();

        // A second round shows that the first one's changes did not reach the backup, as they
        // would if the reset handed out the backup itself.
        for (var retry = 0; retry < 2; retry++)
        {
            var tier = Roster.GetUnitTier(UnitName.Knight, 0);
            tier.IncreaseUnitNumber();
            tier.spawnPositions.Add(Vector3.One);
            tier.unitData.maxHealth *= 2;
            Roster.IncreaseUnitTier();

            Roster.ResetUnitsToDefault();

            tier = Roster.GetUnitTier(UnitName.Knight, 0);
            Assert.Equal((0, 0, health), (Roster.GetUnitTier(), tier.number, tier.unitData.maxHealth));
            Assert.Empty(tier.spawnPositions);
        }
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void Selling_a_card_takes_its_bodies_from_the_run(bool fromHand, int cardsLeftOnBoard)
    {
        // Three cards are owned and two of them stand on the board. A sale from the hand leaves
        // those two, a sale from the board leaves one, and either way two cards' bodies remain in
        // the run.
        var tier = Roster.GetUnitTier(UnitName.Spearman, 2);
        var bodies = tier.unitData.quantity;
        (tier.number, tier.numberToSpawn) = (3 * bodies, 2 * bodies);

        Roster.RemoveUnitToSpawn(tier, fromHand);

        Assert.Equal((2 * bodies, cardsLeftOnBoard * bodies), (Roster.CountUnitsQuantity(), tier.numberToSpawn));
        Assert.Equal([tier], Roster.GetUnitTierWithNumberGreaterZero());
    }

    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(0, 26, 200, 300)]
    [InlineData(3, 101, 1000, 1000)]
    [InlineData(4, 101, 0, 0)]
    public void An_offer_is_a_tier_higher_by_chance_unless_there_is_none(int runTier, int chance, int least, int most)
    {
        for (var i = 0; i < runTier; i++)
            Roster.IncreaseUnitTier();
        Roster.SetChanceToGetHigherTier(chance);
        var knight = Roster.GetUnit(UnitName.Knight)!;

        // A chance of n raises about n - 1 in 100: 1 gives none, 26 about 250 of 1000, 101 all. At
        // run tier 4 nothing higher exists, so even 101 raises none.
        var raised = Enumerable.Range(0, 1000).Count(_ => knight.GetUnitTierInRandomScreen() != knight.GetUnitTier());

        Assert.InRange(raised, least, most);
    }

    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(2, new[] { 2 })]
    [InlineData(10, new[] { 8, 9, 10, 11, 12 })]
    public void A_cards_gold_lies_within_a_quarter_rounded_to_even(int nominal, int[] possible)
    {
        var data = Roster.GetUnitTier(UnitName.Knight, 0).unitData;
        data.goldAmount = nominal;

        // For 10 the quarter is 2.5, and the ends 7.5 and 12.5 round to the even 8 and 12. For 2,
        // both 1.5 and 2.5 round to 2.
        var drawn = Enumerable.Range(0, 200).Select(_ =>
        {
            data.SetRandomGold();
            return data.GetRandomGold();
        });

        Assert.Equal(possible, drawn.Distinct().Order());
    }

    [Fact]
    public void Three_bodies_stand_two_in_front_and_one_behind_and_five_have_no_formation()
    {
        var positions = Roster.CalculateSpawnPositions(3, new Vector3(1, 1, 5));

        // Tenths are compared as whole numbers. The front is at the greater x: two bodies at 1.4
        // and one at 0.6 around the centre 1, with z set to 0.
        Assert.Equal([new(14, 12, 0), new(14, 4, 0), new(6, 8, 0)], positions.Select(at => Vector3.Round(at * 10)));
        Assert.Empty(Roster.CalculateSpawnPositions(5, Vector3.Zero));
    }
}
