using Tamberwick.Engine.Physics;

namespace Tamberwick.Game.Preparation.Tools;

/// <summary>Thin lines that show an author what the player never sees. They are measured in world units.</summary>
public abstract class Outline : Graphic
{
    private const float Thickness = 0.05f;

    protected static void DrawBox(Painter painter, Box box, Color color)
    {
        var (min, max) = (box.Min, box.Max);
        Line(min, min with { X = max.X });
        Line(min, min with { Y = max.Y });
        Line(min with { Y = max.Y }, max);
        Line(min with { X = max.X }, max);

        void Line(Vector2 from, Vector2 to) => painter.Fill(new Box(from, to).Grown(Thickness / 2), color);
    }

    protected static void DrawCircle(Painter painter, Vector2 center, float radius, Color color)
    {
        var dots = (int)(2 * float.Tau * radius / Thickness);
        for (var i = 0; i < dots; i++)
        {
            var (sin, cos) = float.SinCos(float.Tau * i / dots);
            painter.Fill(Box.Around(center + radius * new Vector2(cos, sin), new Vector2(Thickness)), color);
        }
    }
}

/// <summary>A fixed rectangle.</summary>
public sealed class AreaOutline(Box area) : Outline
{
    public override void Draw(Painter painter) => DrawBox(painter, area, Color);
}

/// <summary>A circle around its object.</summary>
public sealed class CircleOutline(float radius) : Outline
{
    public override void Draw(Painter painter) => DrawCircle(painter, Vector2.Zero, radius, Color);
}

/// <summary>The edge of a box of monsters, which turns red where a wave may not put them.</summary>
public sealed class EnemyBoxOutline(DragAndDropEnemy box, BoxCollider collider) : Outline
{
    public override void Draw(Painter painter)
    {
        var area = Box.Around(collider.Offset, collider.Size);
        var color = box.BrokenRule is null ? Color : Color.Hex(0xff3b30);
        painter.Fill(area, color.WithAlpha(0.15f));
        DrawBox(painter, area, color);
    }
}
