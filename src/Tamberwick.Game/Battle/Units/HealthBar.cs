namespace Tamberwick.Game.Battle.Units;

/// <summary>A bar that shows health above the maximum in further layers. It stays away from unhurt units.</summary>
public sealed class HealthBar : Component
{
    public required Graphic bar;
    public required Graphic barOverlap;

    /// <summary>The colour of each layer; at least two.</summary>
    public required Color[] colors;

    protected override void OnCreated() => Show(1);

    protected override void OnStart() =>
        Owner.GetInParents<UnitHealthSystem>()?.OnHealthChanged += (_, e) => Show(e.healthPercentage);

    private void Show(float share)
    {
        var full = (int)share;
        var layer = full < colors.Length ? Math.Max(full, 1) : 1;
        (bar.Color, barOverlap.Color) = (colors[layer - 1], colors[layer]);
        bar.Owner.Scale = new Vector2(Math.Clamp(share, 0, 1), 1);
        barOverlap.Owner.Scale = new Vector2(full < 1 ? 0 : share - full, 1);
        Owner.Opacity = share == 1 ? 0 : 1;
    }
}
