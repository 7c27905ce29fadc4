/*
 * Fills a card with a hero's or monster's look, stats and figure, and can mask them as unknown.
 * CreateBaseCard and CreateBaseCardEnemy both go through FillUnit, which replaces the figure held
 * before. The unit's type picks the front, colour and icon by one shared index. Masking comes
 * after filling, since filling writes the real values and a new figure; the locked flag then keeps
 * a refresh from revealing the stats.
 */
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Preparation.Cards;

// The card of a hero or a monster.
public sealed partial class BaseCard
{
    private const int UsualScaleFactor = 140;

    /// <summary>
    /// Matched against the start of the prefab's name, case-sensitive; the first match wins.
    /// </summary>
    private static readonly (string Prefix, int Factor)[] scaleFactors =
        [("Stone", 300), ("Cavalier", 95), ("Arab", 95), ("Giant", 160), ("Transparent", 120)];

    public SceneObject? stars;
    public FigureHolder? placeForVisual;
    public Label? unitName;
    public Image? quantity;
    public Image? typeIcon;
    public Label? dmgStat;
    public Label? hpStat;
    public Label? rangeStat;
    public Label? rateStat;
    public Sprite[] numberSprites = [];
    public Sprite? backSide;

    // By type: melee, ranged, mage.
    public Sprite[] frontSide = [];
    public Color[] frontSideColors = [];
    public Sprite[] typeIcons = [];

    /// <summary>UI units to a world unit of the figure, before its holder has fitted it into the window.</summary>
    public int unitScaleFactor { get; private set; } = UsualScaleFactor;

    public UnitStatsSO? unitSO { get; private set; }

    public SceneObject? unitVisu { get; private set; }

    public void CreateBaseCard(UnitTier unitTier, bool isEndless)
    {
        var data = unitSO = unitTier.unitData;
        // Set before FillUnit, which scales the figure by it. A name starting with "Giant" gives
        // 160, and one that matches no prefix gives 140.
        unitScaleFactor = scaleFactors.FirstOrDefault(
            scale => unitTier.unitPrefab.Name.StartsWith(scale.Prefix, StringComparison.Ordinal),
            (Prefix: "", Factor: UsualScaleFactor)).Factor;
        image.Sprite = GetFrontSide(data);
        unitName?.Color = GetFrontSideColor(data);
        FillUnit(data, unitTier.GetUnitVisual());
        FillStars(data.tier, stars);
        locked = false;
        if (isEndless)
            FillGold(data.randomGoldAmount);
    }

    /// <summary>
    /// Leaves unitSO, the scale factor, the front, the stars and the locked flag as they were.
    /// </summary>
    public void CreateBaseCardEnemy(UnitTemplate enemy) => FillUnit(enemy.unitData, enemy.Figure);

    public void ShowFrontSideUnit(UnitStatsSO unit) => Show(GetFrontSide(unit), faceUp: true);

    public Sprite GetFrontSide(UnitStatsSO unit) => frontSide[IndexOfType(unit)];

    public Color GetFrontSideColor(UnitStatsSO unit) => frontSideColors[IndexOfType(unit)];

    public void SetLocked()
    {
        MakeUnitVisualBlack();
        unitName?.Show(Unknown);
        quantity?.Owner.Active = false;
        HideStats();
        DisableStars();
    }

    /// <summary>
    /// Sets the locked flag itself, so the question marks also last when this is called without
    /// SetLocked.
    /// </summary>
    public void HideStats()
    {
        foreach (var stat in new[] { dmgStat, hpStat, rangeStat, rateStat })
            stat?.Text = "?";
        locked = true;
    }

    public void DisableStars() => stars?.Active = false;

    public void ActivateQuantity() => quantity?.Owner.Active = true;

    public void DeactivateUnitVisual() => placeForVisual?.Owner.Active = false;

    public void ActivateUnitVisual() => placeForVisual?.Owner.Active = true;

    /// <summary>
    /// Colours only the figure held now; the next fill builds a new one without this colour.
    /// </summary>
    public void MakeUnitVisualBlack() => unitVisu?.GetInChildren<Figure>()?.Color = Color.Black;

    public void ChangeMaterial(Material material) => unitVisu?.GetInChildren<Figure>()?.Material = material;

    /// <summary>
    /// Any type other than Range and Mage counts as melee. The arrays indexed by this need an entry
    /// for each type that the card shows.
    /// </summary>
    private static int IndexOfType(UnitStatsSO unit) => unit.unitType switch
    {
        UnitType.Range => 1,
        UnitType.Mage => 2,
        _ => 0,
    };

    private void FillUnit(UnitStatsSO unit, Template figure)
    {
        unitName?.Show(unit.GetName);
        typeIcon?.Sprite = typeIcons[IndexOfType(unit)];
        FillStats(unit);
        FillQuantity(unit.quantity);
        FillUnitVisual(figure);
    }

    private void FillStats(UnitStatsSO unit)
    {
        var weapon = unit.WeaponSO;
        dmgStat?.Text = weapon.damage.ToText("F0");
        hpStat?.Text = unit.maxHealth.ToText();
        // A range of 9.5 keeps its decimal, while 12 is shown whole.
        rangeStat?.Text = weapon.attackRange.ToText(weapon.attackRange >= 10 ? "F0" : "F1");
        rateStat?.Text = weapon.attackRate.ToText("F1");
    }

    /// <summary>
    /// Quantity 1 takes the first sprite. With an image present, the number must lie between 1 and
    /// the count of sprites, or the index throws.
    /// </summary>
    private void FillQuantity(int numberToSpawn) => quantity?.Sprite = numberSprites[numberToSpawn - 1];

    private void FillUnitVisual(Template visualPrefab)
    {
        // The old figure goes first, so a card filled twice does not show two. Without a holder no
        // new figure is built, and unitVisu becomes null.
        unitVisu?.Hidden().Destroy();
        unitVisu = placeForVisual?.Hold(visualPrefab.Build().Scaled(unitScaleFactor));
    }

    private void RefreshUnitStats()
    {
        // A locked card keeps its question marks, and one that never had a unitSO has nothing to
        // read from.
        if (unitSO is not null && !locked)
            FillStats(unitSO);
    }
}
