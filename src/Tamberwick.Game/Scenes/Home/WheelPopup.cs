using Tamberwick.Engine.Physics;
using Tamberwick.Game.Content;
using Tamberwick.Game.Progression.Wheels;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>What the two wheels' popups share: a wheel in its lit frame on the left, and room on the right.</summary>
public sealed class WheelPopup
{
    public const float WheelX = -325, WheelY = -40;

    /// <summary>The middle and the width of the room beside the wheel.</summary>
    public const float SideX = 405, SideWidth = 590;

    private const float FrameSize = 780, FaceSize = 660, WheelScale = 0.92f;
    private const int Bulbs = 24;

    public WheelPopup(string name, TextId title, string face, IEnumerable<SceneObject> sectors, Action close)
    {
        var lights = Picture("wheels/Lights", FrameSize, FrameSize);
        lights.TweenValue(0, 2, 0.9f, beat => lights.Rotation = (int)beat * 360f / Bulbs).Eased(Ease.Linear).Looping();

        Wheel = Group("Wheel",
            Group("Axle", Picture(face, FaceSize, FaceSize).Named("Face").Holding(sectors).As(out var painted))
                .With(new SpinningBody { Damping = GameContent.Current.Wheels.Spin.Damping })
                .Rotated(PrizeWheel.SectorDegrees / 2).As(out var axle),
            Picture("wheels/Frame", FrameSize, FrameSize),
            lights,
            Picture("wheels/Pointer", 96, 128).Pivoted(new Vector2(0.5f, 0.66f)).At(0, 378)
                .With(new Feedback(Feedback.Wobble(16, 0.2f)), out var pointerFx))
        .Sized(FrameSize, FrameSize).Scaled(WheelScale).At(WheelX, WheelY).Fading();

        Root = Popup(name, title, 1500, 836, close,
            Picture("wheels/Bunting", 380, 130).Docked(Anchor.TopLeft, 12, 4),
            Picture("wheels/Bunting", 380, 130).Docked(Anchor.TopRight, 12, 4).Scaled(-1, 1),
            Wheel);
        Panel = Root.Child("Panel")!.Blocking();
        Root.Add(Group("Outside").With(new Button(), out var outside).OnClick(close)).SiblingIndex = 0;
        (Axle, Stand) = (axle, new WheelStand(painted, pointerFx, Panel.Child("Close")!.Fading(), outside));
    }

    public SceneObject Root { get; }
    public SceneObject Panel { get; }
    public SceneObject Wheel { get; }

    /// <summary>What turns, and carries the wheel's component.</summary>
    public SceneObject Axle { get; }

    public WheelStand Stand { get; }

    /// <summary>Content for a sector, laid out as it stands under the pointer: from the hub, straight up.</summary>
    public static SceneObject InSector(int sector, params IEnumerable<SceneObject> content) =>
        Group($"Sector{sector}", content).Rotated(-(sector + 0.5f) * PrizeWheel.SectorDegrees);
}
