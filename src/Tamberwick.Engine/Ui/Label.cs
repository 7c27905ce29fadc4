using SkiaSharp;
using Tamberwick.Engine.Graphics;
using Tamberwick.Engine.Text;

namespace Tamberwick.Engine.Ui;

/// <summary>Rich text in a UI rectangle. It wraps and shrinks until it fits.</summary>
public sealed class Label(string text = "") : Graphic, ICanvasDrawing
{
    /// <summary>No text shrinks below this size, in UI units.</summary>
    public const float SmallestSize = 20;

    private (string Text, TextStyle Style, Vector2 Box) laidOutFor;
    private TextLayout? layout;

    public string Text { get; set; } = text;

    /// <summary>The font to try first; without one, the Latin font. Either falls back to the others.</summary>
    public Font? Font { get; set; }

    public float Size { get; set; } = 36;
    public bool Wrap { get; set; } = true;

    /// <summary>Shows tags as they stand. For text from outside the game, such as players' names.</summary>
    public bool Literal { get; set; }

    public TextAlign Align { get; set; } = TextAlign.Center;
    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;
    public Color OutlineColor { get; set; }
    public float OutlineWidth { get; set; }

    /// <summary>How many characters show; the rest keep their room.</summary>
    public int VisibleLength { get; set; } = int.MaxValue;

    public TextLayout Layout
    {
        get
        {
            var style = new TextStyle(
                Font ?? Font.Latin, Size, Math.Min(Size, SmallestSize), Wrap, Literal, Align, VerticalAlign);
            var wanted = (Text, style, Owner.Rect!.Size);
            if (layout is null || wanted != laidOutFor)
                (layout, laidOutFor) = (TextLayout.Of(Text, style, wanted.Size), wanted);
            return layout;
        }
    }

    public override void Draw(Painter painter)
    {
        var box = Owner.Rect!.Box;
        if (Text.Length > 0 && painter.CanSee(box))
            painter.DrawOnCanvas(this, box.At(Anchor.TopLeft));
    }

    void ICanvasDrawing.Paint(SKCanvas canvas, Look look)
    {
        var color = Color * (look.Greyed ? new Color(0.85f, 0.85f, 0.88f) : Color.White).WithAlpha(look.Opacity);
        Layout.Paint(canvas, color.ToSkia(), OutlineColor.ToSkia(), OutlineWidth, VisibleLength);
    }
}
