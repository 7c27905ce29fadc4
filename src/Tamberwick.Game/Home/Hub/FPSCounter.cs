/*
 * Averages the inverse of a smoothed frame time over numFramesToAverage frames, writes it to the
 * label and starts again.
 */
namespace Tamberwick.Game.Home.Hub;

/// <summary>Shows the mean frame rate in the label on its object.</summary>
public sealed class FPSCounter : Component
{
    public int numFramesToAverage = 60;

    private float deltaTime;
    private float fpsSum;
    private int framesCounted;

    protected override void OnFrame()
    {
        deltaTime += (Time.UnscaledDelta - deltaTime) * 0.1f;
        // With no time passed yet, the division below would give infinity.
        if (deltaTime == 0)
            return;

        fpsSum += 1 / deltaTime;
        if (++framesCounted < numFramesToAverage)
            return;

        Owner.Require<Label>().Text = $"{MathF.Round(fpsSum / framesCounted).ToText()} FPS";
        (fpsSum, framesCounted) = (0, 0);
    }
}
