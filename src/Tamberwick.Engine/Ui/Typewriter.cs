/*
 * Adds unscaled time to a running character count and gives it to the label each frame.
 */
using Tamberwick.Engine.Scenes;
using Tamberwick.Engine.Timing;

namespace Tamberwick.Engine.Ui;

/// <summary>Reveals the label on its object character by character.</summary>
public sealed class Typewriter : Component
{
    /// <summary>
    /// Infinity saturates to int.MaxValue, so the label shows whole until ShowText restarts the
    /// count at zero.
    /// </summary>
    private float typed = float.PositiveInfinity;

    public float CharactersPerSecond { get; init; } = 40;

    public Label Label => Owner.Require<Label>();

    public void ShowText(string text)
    {
        Label.Text = text;
        Label.VisibleLength = 0;
        typed = 0;
    }

    protected override void OnFrame()
    {
        typed += Time.UnscaledDelta * CharactersPerSecond;
        Label.VisibleLength = int.CreateSaturating(typed);
    }
}
