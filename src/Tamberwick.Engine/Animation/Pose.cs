namespace Tamberwick.Engine.Animation;

/// <summary>How far a part is from the way it was drawn. All zeros is the drawing itself.</summary>
/// <param name="X">Forwards, in the drawing's units.</param>
/// <param name="Y">Upwards, in the drawing's units.</param>
/// <param name="Angle">Degrees anticlockwise about the part's joint.</param>
/// <param name="Wide">The share added to its width.</param>
/// <param name="Tall">The share added to its height.</param>
/// <param name="Fade">From 0, solid, to 1, invisible.</param>
public readonly record struct Pose(
    float X = 0, float Y = 0, float Angle = 0, float Wide = 0, float Tall = 0, float Fade = 0)
{
    public static Pose Rest => default;

    public static Pose operator +(Pose a, Pose b) =>
        new(a.X + b.X, a.Y + b.Y, a.Angle + b.Angle, a.Wide + b.Wide, a.Tall + b.Tall, a.Fade + b.Fade);

    public static Pose operator *(Pose a, float by) =>
        new(a.X * by, a.Y * by, a.Angle * by, a.Wide * by, a.Tall * by, a.Fade * by);

    public static Pose Sized(float scale, float fade = 0) => new(Wide: scale - 1, Tall: scale - 1, Fade: fade);

    /// <summary>Lower and wider; below zero, taller and thinner.</summary>
    public static Pose Squash(float amount) => new(Wide: amount, Tall: -amount);

    public static Pose Lerp(Pose from, Pose to, float share) => from * (1 - share) + to * share;

    internal Matrix3x2 About(Vector2 joint)
    {
        var (sin, cos) = float.SinCosPi(Angle / 180);
        var turned = new Matrix3x2(cos * (1 + Wide), sin * (1 + Wide), -sin * (1 + Tall), cos * (1 + Tall), 0, 0);
        return turned with { Translation = joint + new Vector2(X, Y) - Vector2.TransformNormal(joint, turned) };
    }
}
