/*
 * Supplies the hero side of the deck tab and adds a filter by unit type. Opening the tab runs
 * Fill, which lays out the deck and shows all types; ShowUnits can then rebuild the grid for one
 * type while the deck slots stay as they are. The base class calls the overrides here to fill
 * cards, change the selection and describe a hero, and UnitManager holds the deck itself.
 */
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Preparation.Cards;

namespace Tamberwick.Game.Preparation.Deck;

/// <summary>The deck menu's tab of heroes: those owned, then the locked ones, of one type or of all.</summary>
public sealed class DeckAllUnits : DeckTab<Unit, UnitName>
{
    public required switchUnitTypeSelectionButton filterBar;

    protected override List<Unit> InDeck => Roster.Units;

    protected override bool HasRoom => Roster.CanSelectUnit();

    private static UnitManager Roster => UnitManager.Instance;

    public void StartUnit() => Open();

    public void DeleteUnits() => screen.Clear();

    public void SelectRandomUnitsIfNotEnoughSelected() => FillDeck(Roster.SelectRandomUnit);

    public void ShowUnits(UnitType unitType)
    {
        filterBar.Select(unitType);
        // SpecialUnits.Arrange works on names, so the locked units are turned into names and
        // looked up again afterwards. Each name that it returns must therefore exist in the
        // roster.
        var locked = Roster.GetUnits(unitType, unlocked: false).ConvertAll(unit => unit.unitName);
        ShowCards(Roster.GetUnits(unitType, unlocked: true)
            .Concat(SpecialUnits.Arrange(unitType, locked).Select(name => Roster.GetUnit(name)!)));
    }

    protected override void Fill()
    {
        base.Fill();
        ShowUnits(UnitType.All);
    }

    protected override void SetSelected(Unit unit, bool selected)
    {
        if (selected)
            Roster.SelectUnit(unit);
        else
            Roster.DeselectUnit(unit);
    }

    /// <summary>
    /// Makes a locked hero tappable in the grid, and picks the banner over the locked look in
    /// FillCard.
    /// </summary>
    protected override bool IsSoldInStore(Unit unit) => SpecialUnits.All.Contains(unit.unitName);

    protected override void FillCard(BaseCard card, Unit unit)
    {
        card.unitNameEnum = unit.unitName;
        card.CreateBaseCard(unit.GetUnitTier(), isEndless: false);
        card.DisableStars();
        if (unit.unlocked)
            return;

        if (IsSoldInStore(unit))
        {
            // A hero for sale stays recognisable but hides its stats, while other locked heroes
            // get the full locked look.
            card.ActivateBuyNowBanner();
            card.HideStats();
        }
        else
        {
            card.SetLocked();
        }
    }

    protected override void ShowEmpty(BaseCard card) => card.ShowBackSide(isSpell: false);

    protected override void Describe(Unit unit)
    {
        // The callback toggles, so the same button puts an owned hero into the deck or takes it
        // out.
        if (unit.unlocked)
            descriptionUI.SetUnitDescription(unit, () => SelectCard(unit));
        else
            descriptionUI.CreateShopDescription(unit);
    }
}
