namespace Tamberwick.Game.Preparation.Cards;

/// <summary>Eases its object towards a local position, a scale and a swell, which may change on the way.</summary>
public sealed class Glide : Component
{
    public Vector2 goal;
    public float scale = 1;
    public float swell = 1;

    /// <summary>How quickly the distance shrinks: after 1 / snappiness seconds about a third is left.</summary>
    public float snappiness = 14;

    protected override void OnLateFrame()
    {
        var left = MathF.Exp(-snappiness * Time.UnscaledDelta);
        Owner.LocalPosition = Vector2.Lerp(goal, Owner.LocalPosition.XY(), left).WithZ();
        Owner.Scaled(float.Lerp(scale, Owner.Scale.X, left));
        Owner.Swell = float.Lerp(swell, Owner.Swell, left);
    }
}
