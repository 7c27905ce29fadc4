namespace Tamberwick.Game.Home.Storefront;

/// <summary>How the store writes amounts and discounts.</summary>
public static class StoreLabels
{
    public static string Plus(int amount) => $"+{amount.ToText()}";

    /// <summary>A fraction as a banner shows it: 0.125 is "-12.5%".</summary>
    public static string Discount(float fraction, string format = "G7") => $"-{(fraction * 100).ToText(format)}%";

    /// <summary>Shows an amount to be gained, green for gems and red for rubies.</summary>
    public static void ShowGain(this Label label, int amount, bool isGems)
    {
        label.Show(Plus(amount));

        // Pure red is too dark to stand on violet with a dark outline.
        (label.Color, label.OutlineColor) = isGems ? (new Color(0, 1, 0), Color.Black) : (new(1, 0, 0), Color.White);
    }
}
