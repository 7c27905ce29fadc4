namespace Tamberwick.Game.Battle.Units;

/// <summary>Dashes that drift along the edge of an aura. One big picture would be slow to draw.</summary>
public sealed class AuraRing(Sprite dash, float radius) : Graphic
{
    private const float Spacing = 0.6f;
    private const float DriftSpeed = 0.3f;

    public override void Draw(Painter painter)
    {
        var count = (int)(MathF.Tau * radius / Spacing);
        var drift = (float)(Time.Now * DriftSpeed / radius % Math.Tau);
        var horizon = Field.Ground.Max.Y - Position.Y;
        var onEdge = Matrix3x2.CreateScale(1 / Camera.UiUnitsPerWorldUnit) with { Translation = new(0, radius) };
        for (var i = 0; i < count; i++)
        {
            var pose = onEdge * Matrix3x2.CreateRotation(MathF.Tau * i / count - drift);
            if (pose.Translation.Y < horizon)
                painter.Draw(dash, pose, Color);
        }
    }
}
