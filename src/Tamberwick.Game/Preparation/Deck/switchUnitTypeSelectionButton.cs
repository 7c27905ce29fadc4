/*
 * Gives the tab whose type matches the chosen filter the lit sprite and the others the unlit one,
 * in a single pass over the dictionary.
 */
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Preparation.Deck;

/// <summary>Lights the tab of the filter that the grid of heroes shows.</summary>
public sealed class switchUnitTypeSelectionButton : Component
{
    public required IReadOnlyDictionary<UnitType, Image> tabs;
    public required Sprite lit, unlit;

    public void SelectAll() => Select(UnitType.All);

    public void SelectMelee() => Select(UnitType.Melee);

    public void SelectRange() => Select(UnitType.Range);

    public void SelectMage() => Select(UnitType.Mage);

    /// <summary>
    /// Null equals no tab's type, so the pass leaves them all unlit.
    /// </summary>
    public void DeselectALL() => Select(null);

    public void Select(UnitType? filter)
    {
        foreach (var (type, tab) in tabs)
            tab.Sprite = type == filter ? lit : unlit;
    }
}
