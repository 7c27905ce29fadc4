namespace Tamberwick.Game.Progression.Results;

/// <summary>How the screens at the end of a run write an amount that was earned.</summary>
public static class Gain
{
    public static void ShowGain(this Label label, int amount) => label.Text = $"+{amount.ToText()}";

    /// <summary>Shows an amount that a doubled reward has raised.</summary>
    public static void ShowRaisedGain(this Label label, int amount) => label.Text = $"+<color=green>{amount.ToText()}";
}
