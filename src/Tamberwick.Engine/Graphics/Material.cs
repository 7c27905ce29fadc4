using Tamberwick.Engine.Timing;

namespace Tamberwick.Engine.Graphics;

/// <summary>A coat of colour over a sprite. Its settings are shared by everything that wears it.</summary>
/// <remarks>The coat is the sprite's silhouette from the same atlas, so materials never break a batch.</remarks>
public abstract class Material : DataAsset
{
    private readonly Dictionary<string, float> properties = [];

    /// <summary>Into how many rows and columns the coat is cut, for a colour that varies across the sprite.</summary>
    internal virtual int Detail => 1;

    public float this[string property]
    {
        get => properties[property];
        set => properties[property] = value;
    }

    public bool Has(string property) => properties.ContainsKey(property);

    /// <summary>The coat's colour at a share of the sprite's width and height.</summary>
    internal abstract Color CoatAt(Vector2 share);
}

/// <summary>An even coat, as strong as the colour's alpha: a freeze, a curse, a boost.</summary>
public sealed class TintMaterial(Color color) : Material
{
    internal override Color CoatAt(Vector2 share) => color;
}

/// <summary>A coat whose strength is the property "_Hit".</summary>
public sealed class FlashMaterial : Material
{
    public const string Hit = "_Hit";

    private readonly Color color;

    public FlashMaterial(Color color, float hit = 0) => (this.color, this[Hit]) = (color, hit);

    internal override Color CoatAt(Vector2 share) => color.WithAlpha(color.A * this[Hit]);
}

/// <summary>A slanted band of light that crosses the sprite as "_ShineLocation" goes from 0 to 1.</summary>
public sealed class ShineMaterial : Material
{
    public const string Location = "_ShineLocation";

    private const float HalfWidth = 0.16f;

    public ShineMaterial() => this[Location] = 0;

    internal override int Detail => 12;

    internal override Color CoatAt(Vector2 share)
    {
        var band = float.Lerp(-HalfWidth, 1 + HalfWidth, this[Location]);
        var distance = MathF.Abs(share.X * 0.7f + (1 - share.Y) * 0.3f - band);
        return Color.White.WithAlpha(0.65f * Math.Max(0, 1 - distance / HalfWidth));
    }
}

/// <summary>Colours that drift across the sprite.</summary>
public sealed class RainbowMaterial : Material
{
    internal override int Detail => 6;

    internal override Color CoatAt(Vector2 share) =>
        Color.Hue((share.X + share.Y) / 2 - (float)(Time.Unscaled * 0.4 % 1)).WithAlpha(0.35f);
}
