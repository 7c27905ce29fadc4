/*
 * Places each part by its own pose, then the body's if it rides on the body, then the root's, and
 * draws the parts in the rig's order; without an animator they all rest.
 */
using Tamberwick.Engine.Graphics;

namespace Tamberwick.Engine.Animation;

/// <summary>Draws all parts of a rig, in world units, as an animator poses them.</summary>
public sealed class Figure(Rig rig, Animator? animator = null) : Graphic
{
    public Rig Rig => rig;

    /// <summary>Draws the figure facing the other way.</summary>
    public bool Mirrored { get; init; }

    public override void Draw(Painter painter)
    {
        var toObject = Matrix3x2.CreateScale(new Vector2(Mirrored ? -1 : 1, 1) / Camera.UiUnitsPerWorldUnit);
        var whole = PoseOf(Rig.Root);
        var onRoot = whole.About(Vector2.Zero) * toObject;
        var onBody = PoseOf(Rig.Body).About(rig.BodyJoint) * onRoot;

        foreach (var part in rig.Parts)
        {
            // The body's pose is already in onBody, so using it here would apply it twice.
            var pose = part.Name == Rig.Body ? Pose.Rest : PoseOf(part.Name);
            var alpha = Color.A * (1 - whole.Fade) * (1 - pose.Fade);
            // Skipping here also spares a hidden part the cutting out of its lazy sprite.
            if (alpha <= 0)
                continue;

            var place = pose.About(part.Joint) * (part.RidesOnBody ? onBody : onRoot);
            painter.Draw(part.Sprite.Value, place, Color.WithAlpha(alpha), Material);
        }
    }

    private Pose PoseOf(string part) => animator?.PoseOf(part) ?? Pose.Rest;
}
