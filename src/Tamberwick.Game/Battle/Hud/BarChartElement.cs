/*
 * Lets a chart set a bar's length, text and colour separately. Nothing is reset between calls, so
 * a reused bar keeps whatever is not set again.
 */
namespace Tamberwick.Game.Battle.Hud;

/// <summary>One bar of the damage chart.</summary>
public sealed class BarChartElement : Component
{
    private static readonly Color yellow = Color.Hex(0xffeb04);

    public required Image barFill;
    public required Label label;

    public void SetFill(float fillAmount) => barFill.FillAmount = fillAmount;

    public void SetLabel(string text) => label.Show(text);

    public void Highlight(bool shouldHighlight) => barFill.Color = shouldHighlight ? yellow : Color.White;
}
