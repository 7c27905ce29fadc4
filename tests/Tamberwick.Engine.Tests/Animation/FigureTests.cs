/*
 * Draws a small SVG doll with Figure and reads single pixels of the picture to see where its parts
 * went and what colour they have. The constructor writes the drawing as content, Photograph puts a
 * figure on the stage and renders it, and At reads a pixel by its distance from the middle.
 */
using SkiaSharp;
using Tamberwick.Engine.Animation;
using Tamberwick.Engine.Graphics;
using Tamberwick.Engine.Scenes;
using Tamberwick.Engine.Storage;

namespace Tamberwick.Engine.Tests.Animation;

public sealed class FigureTests : IDisposable
{
    /// <summary>
    /// The feet stand at y = 0 and up is negative, as SVG counts downwards. Each data-pivot is the
    /// joint that its part turns about.
    /// </summary>
    private const string Doll = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-20 -100 120 100">
          <defs><rect id="arm" x="20" y="-70" width="80" height="20" fill="#00f"/></defs>
          <g id="legBack" data-pivot="0 -20"><rect x="-20" y="-20" width="40" height="20" fill="#0f0"/></g>
          <g id="body" data-pivot="0 -20"><rect x="-20" y="-100" width="40" height="80" fill="#2a1f33"/></g>
          <g id="weapon" data-pivot="30 -60"><use href="#arm"/></g>
        </svg>
        """;

    private readonly TestApp app = new();

    public FigureTests() => app.WriteContent("art/Doll.svg", Doll);

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, -1)]
    public void A_part_turns_about_its_joint_and_rides_on_the_body_while_the_legs_stay(bool mirrored, int side)
    {
        // The weapon's joint, 30 across and 60 up, rises with the body to 160. The arm reaches 70
        // beyond it, so turned by 90 degrees it ends at 230: 226 is blue and 234 is empty. The
        // legs stay at the ground.
        var animator = new Animator(new Clip(1) { ["body"] = _ => new(Y: 100), ["weapon"] = _ => new(Angle: 90) });
        using var shot = Photograph(new Figure(Rig.Get("Doll"), animator) { Mirrored = mirrored });

        Assert.Equal(SKColors.Lime, At(shot, 0, 10));
        Assert.Equal(SKColors.Blue, At(shot, 30 * side, 226));
        Assert.Equal(SKColors.Black, At(shot, 30 * side, 234));
        // The arm would reach here if it had not turned.
        Assert.Equal(SKColors.Black, At(shot, 90 * side, 160));
    }

    [Fact]
    public void A_coat_covers_the_colours_and_spares_the_outline()
    {
        using var shot = Photograph(new Figure(Rig.Get("Doll")) { Material = new TintMaterial(Color.White) });

        // The arm, blue in the drawing, takes the coat; the body has the outline's colour and
        // keeps it.
        Assert.Equal(SKColors.White, At(shot, 90, 60));
        Assert.Equal(SKColor.Parse("#2a1f33"), At(shot, 0, 60));
    }

    [Fact]
    public void A_part_without_a_joint_is_a_mistake_in_its_file()
    {
        app.WriteContent("art/Doll.svg", Doll.Replace(" data-pivot=\"30 -60\"", ""));

        Assert.Contains("art/Doll.svg", Assert.Throws<ContentException>(() => Rig.Get("Doll")).Message);
    }

    /// <summary>
    /// World y points up and bitmap y down, hence the minus; at this size one unit of the drawing
    /// is one pixel.
    /// </summary>
    private static SKColor At(SKBitmap shot, int x, int y) => shot.GetPixel(960 + x, 540 - y);

    /// <summary>
    /// The caller owns the bitmap and disposes of it.
    /// </summary>
    private SKBitmap Photograph(Figure figure)
    {
        app.Add(new SceneObject("Doll").With(figure));
        using var renderer = new Renderer();
        return SKBitmap.Decode(renderer.Photograph(new Viewport(1920, 1080)));
    }
}
