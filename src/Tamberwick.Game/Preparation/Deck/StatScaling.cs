namespace Tamberwick.Game.Preparation.Deck;

/// <summary>How full a stat's bar is drawn.</summary>
public static class StatScaling
{
    /// <summary>A logarithmic share, so that one giant doesn't leave everybody else with an empty bar.</summary>
    public static float LogScale(float value, float max) => max <= 0 ? 0 : MathF.Log(value + 1) / MathF.Log(max + 1);
}
