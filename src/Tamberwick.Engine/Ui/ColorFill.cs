using Tamberwick.Engine.Graphics;

namespace Tamberwick.Engine.Ui;

/// <summary>A UI rectangle in one flat colour.</summary>
public sealed class ColorFill : Graphic
{
    public override void Draw(Painter painter) => painter.Fill(Owner.Rect!.Box, Color);
}
