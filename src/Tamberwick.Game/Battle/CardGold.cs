namespace Tamberwick.Game.Battle;

/// <summary>The gold that comes with an offered unit or spell card.</summary>
internal static class CardGold
{
    /// <summary>A whole amount within a quarter of the nominal one.</summary>
    public static int Draw(int nominal) =>
        Rng.Game.Between((int)MathF.Round(nominal * 0.75f), (int)MathF.Round(nominal * 1.25f));
}
