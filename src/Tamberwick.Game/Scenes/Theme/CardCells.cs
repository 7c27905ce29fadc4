/*
 * Builds cells that have a card's scaled size, so that a layout measures the size the card is seen
 * at. Unit, Spell and SmallSpell pass a look and its measures to Cell, which lays a highlight, an
 * empty scaled holder and a tick in one body. CardCell then receives these parts, a template of
 * the card and the two feedbacks.
 */
using Tamberwick.Game.Preparation.Cards;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Theme;

/// <summary>Cells that take up the room of a scaled card, for grids and rows.</summary>
public static class CardCells
{
    /// <summary>
    /// Not multiplied by the scale, because the tick lies beside the scaled holder and not inside
    /// it.
    /// </summary>
    private const float TickSize = 54;
    /// <summary>
    /// The least height of the tick's centre above the cell's middle. A unit at scale 1 gives (165
    /// - 192) + 27 + 2 = 2, so 8 is used; a spell gives 18 + 27 + 2 = 47.
    /// </summary>
    private const float LowestTick = 8;

    /// <summary>
    /// At scale 0.5 the cell measures 120 by 165.
    /// </summary>
    public static Template<CardCell> Unit(float scale) =>
        Cell(CardLooks.Unit, CardLooks.Width, CardLooks.Height, CardLooks.UnitNameTop, scale);

    public static Template<CardCell> Spell(float scale) =>
        Cell(CardLooks.Spell, CardLooks.Width, CardLooks.Height, CardLooks.SpellNameTop, scale);

    public static Template<CardCell> SmallSpell(float scale) =>
        Cell(CardLooks.SmallSpell, CardLooks.SmallWidth, CardLooks.SmallHeight, CardLooks.SmallNameTop, scale);

    /// <summary>The same cell as a button.</summary>
    public static Template<CardCell> Clickable(this Template<CardCell> cell) =>
        new(cell.Name, () => cell.Build().Clickable(greyWhenOff: false));

    // The tick sits on the picture, above the name, so that it never hides a letter of a long one.
    private static Template<CardCell> Cell(
        Func<SceneObject> card, float width, float height, float nameTop, float scale) =>
        new("Cell", () => new SceneObject("Cell").Sized(width * scale, height * scale)
            .Holding(Group("Body",
                    Picture("Highlight", Art.Get("cards/Highlight"), 0, 0).Stretched(-13, -15, -13, -10)
                        .Hidden().As(out var highlight),
                    new SceneObject("Holder").Scaled(scale).As(out var holder),
                    Icon("Check", TickSize).Named("Tick")
                        .Docked(Anchor.Right, -6, Math.Max(LowestTick, (height / 2 - nameTop) * scale + TickSize / 2 + 2))
                        .Fading().Hidden().As(out var tick))
                .With(new Feedback(Feedback.Pop(0.1f)), out var chosen)
                .With(new Feedback(Feedback.Wobble()), out var refused))
            .With(new CardCell
            {
                look = new Template<BaseCard>("Card", card),
                holder = holder,
                highlight = highlight,
                tick = tick,
                chosen = chosen,
                refused = refused,
            }));
}
