/*
 * Tests the deck menu by tapping through it as a player would: picking cards in the grid, emptying
 * and filling slots, filtering, switching tabs and leaving. Most of the menu tests start from
 * WithWizard, which opens a tab with one more unlocked unit than usual. What the player would see
 * is read from the scene by path, and what lasts is read from the saved record after leaving the
 * menu. Two further tests call the stat scaling and the order of store units directly, without a
 * game.
 */
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Preparation.Cards;
using Tamberwick.Game.Preparation.Deck;
using static Tamberwick.Game.Battle.Audio.AudioDataSO;

namespace Tamberwick.Game.Tests.Preparation.Deck;

public class DeckMenuTests
{
    /// <summary>
    /// One button serves several purposes, and its text tells which one applies to the chosen card:
    /// Select, Deselect or Buy now.
    /// </summary>
    private const string Select = "DeckMenu/Description/Select";

    [Theory]
    [InlineData("Units", "Wizard", "Knight")]
    [InlineData("Spells", "Meteor", "Freeze")]
    public void A_card_takes_the_slot_that_was_emptied_and_the_deck_survives_a_restart(
        string tab, string newcomer, string second)
    {
        using var game = WithWizard(tab);
        game.Tap($"Grid/{newcomer}");
        // The deck is still full, so the button has the right text but cannot be used until a slot
        // is emptied.
        Assert.Equal(("Select", false), (game.TextOf(Select), game.CanTap(Select)));

        var sounds = new List<UISounds>();
        // Subscribing after the tap on the newcomer keeps that tap out of the list, which then
        // holds the sounds of emptying and filling the slot alone.
        Channels.Audio.OnEventRaised.Subscribe((_, e) => sounds.Add(((OnUIAudioPlayedArgs)e).uiSoundType));
        game.Tap("Slots/Slot2");
        Assert.False(game.CanTap("Slots/Slot2"));
        game.Tap(Select);
        Assert.Equal([UISounds.DeselectCard, UISounds.SelectCard], sounds);
        Assert.Equal("Deselect", game.TextOf(Select));
        Assert.StartsWith(newcomer, game.TextOf("Slots/Slot2"));
        Assert.Equal((true, false), (game.Shows($"Grid/{newcomer}/Tick"), game.Shows($"Grid/{second}/Tick")));

        // The menu saves on the way out, so it has to be left before the restart for the new deck
        // to be there afterwards.
        game.Tap("DeckMenu/Back");
        game.Restart();
        Assert.Contains(newcomer, Deck(game));
        Assert.DoesNotContain(second, Deck(game));
    }

    [Fact]
    public void A_fifth_unit_of_the_record_without_a_slot_can_still_be_taken_out()
    {
        using var game = TestGame.AtHome(record =>
        {
            record.unlockedUnits.Add(UnitName.Wizard);
            // The record already selects four units, so the wizard makes five.
            record.selectedUnits.Add(UnitName.Wizard);
        });
        game.Tap("Navigation/Units");
        game.Tap("Grid/Wizard");
        Assert.Equal("Deselect", game.TextOf(Select));

        game.Tap(Select);
        // Four units remain and fill the deck, so the wizard cannot be put straight back.
        Assert.Equal(("Select", false), (game.TextOf(Select), game.CanTap(Select)));
        Assert.False(game.Shows("Grid/Wizard/Tick"));
        game.Tap("DeckMenu/Back");
        Assert.Equal(4, game.Saved.selectedUnits.Count);
        Assert.DoesNotContain(UnitName.Wizard, game.Saved.selectedUnits);
    }

    [Theory]
    [InlineData("DeckMenu/Back")]
    [InlineData(Select)]
    public void Leaving_the_menu_fills_both_short_decks_saves_and_drops_the_cards(string way)
    {
        // One spell here and the unit taken out of Slot1 below leave both decks short, though just
        // the units' tab is opened.
        using var game = TestGame.AtHome(record => record.selectedSpells = [SpellName.Meteor]);
        game.Tap("Navigation/Units");
        game.Tap("Slots/Slot1");
        // With a store card chosen the Select button leads to the store, which makes it a second
        // way out of the menu.
        game.Tap("Grid/Reaper");
        game.Tap(way);
        game.Run(0.5);

        // Three units and one spell were left, so one unit and three spells have been filled in.
        Assert.Equal((4, 4), (game.Saved.selectedUnits.Count, game.Saved.selectedSpells.Count));
        Assert.Empty(game.Find("DeckMenu").GetAllInChildren<BaseCard>());
    }

    [Theory]
    [InlineData("Units", "Reaper", "Giant")]
    [InlineData("Spells", "Laser", "Tornado")]
    public void A_store_card_leads_to_the_store_and_a_locked_one_nowhere(string tab, string forSale, string locked)
    {
        using var game = WithWizard(tab);
        game.Run(1);
        Assert.Equal("???", game.TextOf($"Grid/{locked}"));
        Assert.False(game.Find($"Grid/{locked}").Require<Button>().Interactable);

        game.Tap($"Grid/{forSale}");
        // Emptying a slot makes room in the deck, yet the store card must still be offered for
        // sale and not for selection.
        game.Tap("Slots/Slot1");
        Assert.Equal("Buy now", game.TextOf(Select));
        game.Tap(Select);
        game.RunUntil(() => game.Shows("ShopMenu"));
    }

    [Fact]
    public void A_filter_narrows_the_grid_but_not_the_deck_and_is_gone_after_a_switch_of_tabs()
    {
        using var game = WithWizard("Units");
        game.Tap("Grid/Archer");
        game.Tap("Filters/Mage");
        var mages = UnitManager.Instance.GetUnits(UnitType.Mage, unlocked: false).Select(unit => $"{unit.unitName}");
        // The wizard is unlocked and comes first, followed by the mages that are still locked.
        Assert.Equal(["Wizard", .. mages], Grid(game));

        // The archer was chosen before the filter hid his cell, and the button must still act on
        // him.
        game.Tap(Select);
        Assert.False(UnitManager.Instance.GetUnit(UnitName.Archer)!.selected);

        game.Tap("SwitchTab");
        Assert.Equal(("Spells", 10, false), (game.TextOf("TopBar/Title"), Grid(game).Length, game.Shows("Filters")));
        game.Tap("SwitchTab");
        // The full 37 units are back, and no card is chosen any more.
        Assert.Equal((37, false), (Grid(game).Length, game.Shows(Select)));
        Assert.Same(game.Find<switchUnitTypeSelectionButton>("Filters").lit, game.Find<Image>("Filters/All").Sprite);
    }

    [Fact]
    public void The_bars_measure_an_owned_unit_against_the_roster_and_keep_a_store_unit_secret()
    {
        using var game = WithWizard("Units");
        game.Tap("Grid/Knight");
        var (bars, roster) = (game.Find<DescriptionUI>("UnitPage").stats!, UnitManager.Instance);
        var health = roster.GetUnitTier(UnitName.Knight, 0).unitData.maxHealth;
        // The bar shows the logarithm of health + 1 to the base of the roster's highest health +
        // 1, so the healthiest unit would fill it completely.
        Assert.Equal(Math.Log(health + 1, roster.GetHighestStats().Health + 1), bars.healthStat.FillAmount, 1e-5);

        game.Tap("Grid/Reaper");
        Assert.Equal(0, bars.healthStat.FillAmount);
    }

    [Fact]
    public void New_content_is_noted_once_and_forgotten_with_the_scene()
    {
        using var game = TestGame.AtHome();
        game.App.Stage.Add(new SceneObject("Notes").With(new ExclamationMarkManager(), out var notes));
        notes.NotifyNewContentUnlocked(UnlockType.NewUnit);
        notes.NotifyNewContentUnlocked(UnlockType.NewUnit);
        Assert.Equal([UnlockType.NewUnit], notes.GetUnlockedContent());

        game.StartRun("Normal");
        // The manager stood on the home stage, so it must no longer be found once the run has
        // replaced that scene.
        Assert.Null(ExclamationMarkManager.Existing);
    }

    /// <summary>
    /// A value of 9 out of 99 gives log 10 / log 100 = 0.5. A maximum of 0 would divide by log 1,
    /// which is 0, and -1 would need the logarithm of 0, so both have to give 0 instead.
    /// </summary>
    [Theory]
    [InlineData(9, 99, 0.5f)]
    [InlineData(5, 0, 0)]
    [InlineData(5, -1, 0)]
    public void Stats_are_scaled_logarithmically(float value, float max, float share) =>
        Assert.Equal(share, StatScaling.LogScale(value, max), 1e-6f);

    // Digits stand for ordinary locked units.
    [Theory]
    [InlineData(UnitType.All,
        "Reaper 0 1 2 Laserman Gunman 3 Vampire 4 5 Transparent 6 Priest Cavalier 7 Stone 8 Queen King 9")]
    [InlineData(UnitType.All, "Reaper Laserman 0 Gunman 1 King 2")]
    [InlineData(UnitType.Melee, "Vampire King Queen")]
    [InlineData(UnitType.Range, "Gunman 0 1")]
    public void Store_units_stand_at_their_share_of_the_locked_cards(UnitType filter, string order)
    {
        // Enum.Parse also reads digits, so 3 becomes the unit with the value 3. The input is the
        // same list sorted by value, which means that Arrange may move units but neither add nor
        // drop one.
        var expected = order.Split(' ').Select(Enum.Parse<UnitName>).ToList();
        Assert.Equal(expected, SpecialUnits.Arrange(filter, [.. expected.Order()]));
    }

    /// <summary>
    /// The wizard is unlocked but not selected, which gives the tests a card that can still be
    /// added to the deck.
    /// </summary>
    private static GameDriver WithWizard(string tab)
    {
        var game = TestGame.AtHome(record => record.unlockedUnits.Add(UnitName.Wizard));
        game.Tap($"Navigation/{tab}");
        return game;
    }

    /// <summary>
    /// Cells hidden by a filter stay among the children, so the inactive ones are left out. The
    /// order on screen is kept.
    /// </summary>
    private static string[] Grid(GameDriver game) =>
        [.. game.Find("DeckMenu/Grid").Children.Where(cell => cell.Active).Select(cell => cell.Name)];

    /// <summary>
    /// Units and spells are put in one list so that a test can look up a name without knowing its
    /// tab.
    /// </summary>
    private static string[] Deck(GameDriver game) =>
        $"{string.Join(' ', game.Saved.selectedUnits)} {string.Join(' ', game.Saved.selectedSpells)}".Split(' ');
}
