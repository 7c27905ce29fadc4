/*
 * Draws small scenes into a bitmap of 960 by 540 pixels and compares single pixels with the
 * colours expected there. Show puts objects on a canvas, then AssertRow draws a frame and reads
 * places along its middle line. Places are in UI units, two to a pixel, with y upwards. The tests
 * of background painting use a second renderer on the same bitmap and read the static
 * Renderer.IsBehind, so they draw with that renderer and check the bitmap before anything else is
 * drawn on it.
 */
using SkiaSharp;
using Tamberwick.Engine.Graphics;
using Tamberwick.Engine.Scenes;
using Tamberwick.Engine.Storage;
using Tamberwick.Engine.Ui;

namespace Tamberwick.Engine.Tests.Graphics;

public sealed class RendererTests : IDisposable
{
    private static readonly Color red = new(1, 0, 0), green = new(0, 1, 0), blue = new(0, 0, 1);

    private readonly TestApp app = new();
    private readonly Renderer renderer = new();
    private readonly SKBitmap picture = new(960, 540);

    public void Dispose()
    {
        picture.Dispose();
        renderer.Dispose();
        app.Dispose();
    }

    /// <summary>
    /// The view keeps the shape 16 : 9. At 1001 by 720 it is 563 pixels high, which leaves 157 for
    /// two bars and puts its top at 78; at 2000 by 450 it is 800 wide, with bars of 600.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0)]
    [InlineData(1001, 720, 0, 78)]
    [InlineData(2000, 450, 600, 0)]
    [InlineData(320, 900, 0, 360)]
    public void The_view_is_letterboxed_and_a_pixel_leads_back_to_what_it_shows(
        int width, int height, int left, int top)
    {
        var target = Square(red).At(800, 400).Blocking();
        Show(Square(Color.White).Sized(9000, 9000), target);
        var viewport = new Viewport(width, height);
        using var shot = SKBitmap.Decode(renderer.Photograph(viewport));

        Assert.Equal(SKColors.White, shot.GetPixel(left, top));
        if (left + top > 0)
            Assert.Equal(SKColors.Black, shot.GetPixel(Math.Max(0, left - 1), Math.Max(0, top - 1)));

        // Pixels run row by row, so the first and last red ones are the square's upper left and
        // lower right corners. Adding 0.5 below aims at the middle of a pixel.
        var shown = shot.Pixels.Index().Where(pixel => pixel.Item == SKColors.Red).ToArray();
        foreach (var (index, _) in new[] { shown[0], shown[^1] })
        {
            var world = viewport.ToWorld(new Vector2(index % width + 0.5f, index / width + 0.5f));
            Assert.Same(target, app.App.Pointer.HitTest(world));
        }
    }

    [Fact]
    public void Children_cover_parents_later_siblings_cover_earlier_ones_and_a_sorting_beats_both()
    {
        // The squares span -50 to 50, 0 to 100 and 50 to 150, so at 25 green lies over its parent
        // and at 75 blue lies over green.
        var parent = Square(red).Holding(Square(green).At(50, 0).As(out var first), Square(blue).At(100, 0));
        Show(parent);
        AssertRow((-40, red), (25, green), (75, blue));

        first.SiblingIndex = 1;
        AssertRow((75, green));

        first.OnLayer(Layer.Background);
        AssertRow((25, red), (75, blue));
    }

    [Fact]
    public void Of_two_units_the_lower_one_is_in_front()
    {
        // Red is added first, as the covered sibling is in the test above; being lower is what
        // brings it forward.
        var first = app.Add(Square(red).InWorld().At(0, -0.1f));
        app.Add(Square(blue).InWorld());
        AssertRow((0, red));

        first.At(0, 0.1f);
        AssertRow((0, blue));
    }

    [Fact]
    public void Nested_masks_clip_all_below_them_but_for_a_lifted_tree()
    {
        var inner = new SceneObject("Inner", Square(red).Sized(900, 100).As(out var card)).Sized(200, 100).Masking();
        // The inner mask spans 0 to 200 and the outer one -100 to 100, so red is left only between
        // 0 and 100. The blue square, outside both masks, stays whole.
        Show(new SceneObject("Outer", inner.At(100, 0)).Sized(200, 100).Masking(), Square(blue).At(300, 0));
        AssertRow((-10, Color.Black), (10, red), (90, red), (110, Color.Black), (300, blue));

        // On another layer the card escapes both masks and shows its full width, -350 to 550, over
        // the blue square too.
        card.OnLayer(Layer.Overlay);
        AssertRow((-10, red), (110, red), (300, red));
    }

    [Fact]
    public void Opacity_and_grey_pass_down_the_tree_and_what_is_off_is_not_drawn()
    {
        var greyed = new SceneObject("Greyed", Picture(Flag()).At(200, 0)) { Greyed = true };
        // Half of a half leaves a quarter of the red over black. The layer lifts a square out of
        // the drawing order, but not out of its parent's fading or hiding.
        Show(new SceneObject("Faded", Square(red).Faded(0.5f).OnLayer(Layer.Overlay)).Faded(0.5f), greyed,
            new SceneObject("Off", Square(red).At(-200, 0).OnLayer(Layer.Overlay)).Hidden());

        AssertRow((0, new Color(0.25f, 0, 0)), (175, new Color(0.29f, 0.28f, 0.34f)), (-200, Color.Black));
    }

    [Fact]
    public void A_picture_keeps_its_shape_fills_from_the_left_and_is_mirrored_by_a_half_turn()
    {
        // The square flag fits the height of 100 and leaves the rest of the 600 empty, so it spans
        // -50 to 50.
        Show(Picture(Flag()).Sized(600, 100).As(out var flag));
        AssertRow((-60, Color.Black), (-40, red), (40, blue), (60, Color.Black));

        // Seven tenths of 100 units end at 20. After the half turn that same part reaches from 50
        // to -20, with red on the right.
        flag.Require<Image>().FillAmount = 0.7f;
        AssertRow((-40, red), (10, blue), (30, Color.Black));

        flag.Turn = 180;
        AssertRow((40, red), (-10, blue), (-30, Color.Black));
    }

    [Fact]
    public void A_sliced_picture_stretches_only_its_middle()
    {
        // The slice gives the borders left, top, right and bottom, and the blue part is just what
        // they enclose. At 600 by 400 the borders keep their size, so blue runs from -280 to 260
        // across and from 190 to -170 down.
        var frame = Drawing("Frame", """data-slice="20 10 40 30" """,
            """<rect width="100" height="100" fill="red"/><rect x="20" y="10" width="40" height="60" fill="blue"/>""");
        Show(Picture(frame).Sized(600, 400));

        AssertRow((-305, Color.Black), (-290, red), (-265, blue), (245, blue), (270, red), (305, Color.Black));
        foreach (var (y, color) in new[] { (196, red), (180, blue), (-160, blue), (-180, red) })
            AssertPixel(0, y, color);
    }

    [Fact]
    public void A_world_sprite_stands_on_its_pivot_in_the_colours_of_its_palette()
    {
        // The pivot is the lower left corner of the drawing, so a tower stands to the right of its
        // place and above it. Both are put slightly below the middle line, which then passes
        // through them rather than along their foot.
        Drawing("Tower", """data-pivot="0 100" """, """<rect width="100" height="100" fill="var(--trim, red)"/>""");
        app.Add(new SceneObject("Plain").At(0, -0.1f).With(new SpriteRenderer(Art.Get("Tower"))));
        var trimmed = Art.Get("Tower", new Palette(("trim", "blue")));
        app.Add(new SceneObject("Trimmed").At(2, -0.1f).With(new SpriteRenderer(trimmed)));

        AssertRow((-10, Color.Black), (10, red), (170, blue));
        AssertPixel(10, -20, Color.Black);
    }

    [Fact]
    public void A_material_coats_the_silhouette_and_nothing_around_it()
    {
        var dot = Picture(Drawing("Dot", "", """<circle cx="50" cy="50" r="30" fill="red"/>"""));
        var image = dot.Require<Image>();
        Show(dot);

        // The circle reaches 30 units from the middle, so 40 is inside the picture's box but
        // outside its shape and must stay black.
        image.Material = new FlashMaterial(Color.White, hit: 1);
        AssertRow((0, Color.White), (40, Color.Black));
        image.Material = new TintMaterial(blue.WithAlpha(0.5f));
        AssertRow((0, new Color(0.5f, 0, 0.5f)), (40, Color.Black));
        image.Material = new ShineMaterial();
        AssertRow((0, red));
        image.Material[ShineMaterial.Location] = 0.5f;
        AssertRow((0, new Color(1, 0.63f, 0.63f)), (40, Color.Black));
    }

    [Fact]
    public void A_crowd_too_large_for_one_batch_or_one_page_is_drawn_whole()
    {
        Flag();
        var crowd = Enumerable.Range(0, 5000).Select(_ => Square(green).Sized(8, 8).At(-600, 0));
        var large = Enumerable.Range(0, 20).Select(_ => Picture(Art.Get("Flag", new Palette())).Sized(800, 800));
        // The plain squares before and after the large pictures show that what follows a full
        // batch or page is still drawn, and in its place.
        Show([.. crowd, Square(red).At(-800, 0), .. large, Square(green).At(600, 0)]);

        AssertRow((-800, red), (-600, green), (-200, red), (200, blue), (600, green));
    }

    [Fact]
    public void Many_pictures_first_seen_in_one_frame_are_each_baked_in_a_place_of_their_own()
    {
        // Each of the 48 has a colour of its own: four steps of red, four of green, three of blue.
        // For 21 that is 1/3, 1/3 and 1/2. Neighbouring steps differ by 85 or more of 255, far
        // beyond what AssertPixel lets pass.
        var colors = Enumerable.Range(0, 48).Select(i => new Color(i % 4 / 3f, i / 4 % 4 / 3f, i / 16 / 2f)).ToArray();
        // ToString gives #aarrggbb, and cutting three characters leaves the rrggbb that follows
        // the # here.
        var pictures = colors.Select((color, i) => Picture(Drawing($"Swatch{i}", "",
            $"""<rect width="100" height="100" fill="#{color.ToSkia().ToString()[3..]}"/>""")));
        Show([.. pictures.Select((picture, i) => picture.Sized(36, 36).At(-900 + 38 * i, 0))]);

        AssertRow([.. colors.Select((color, i) => (-900 + 38 * i, color))]);
    }

    [Fact]
    public void In_the_background_new_pictures_are_left_out_until_painted_and_then_look_as_in_the_foreground()
    {
        using var behind = new Renderer(bakesInBackground: true);
        Draw(behind);
        var colors = Enumerable.Range(0, 12).Select(i => new Color(i % 2, i / 2 % 2, i / 4 / 2f)).ToArray();
        var pictures = colors.Select((color, i) => Picture(Drawing($"Swatch{i}", "",
            $"""<rect width="100" height="100" fill="#{color.ToSkia().ToString()[3..]}"/>""")));
        Show([.. pictures.Select((picture, i) => picture.Sized(60, 60).At(-700 + 120 * i, 0)),
            Picture(new Faulty.Picture()).At(0, 200)]);
        var row = colors.Select((color, i) => (-700 + 120 * i, color)).ToArray();

        Draw(behind);
        Assert.True(Renderer.IsBehind);
        AssertRow(picture, (-700, Color.Black), (620, Color.Black));

        // One frame after the workers are done is enough for all twelve, and the picture that
        // throws must not keep the renderer behind for good. The row is then checked twice, in
        // this renderer's frame and in one drawn by the foreground renderer.
        Assert.Equal(1, DrawUntilWhole(behind));
        AssertRow(picture, row);
        AssertRow(row);
        Assert.All(app.TakeExceptions(), error => Assert.Contains("the picture cannot be painted", error));
    }

    [Fact]
    public void Over_the_atlas_budget_pictures_still_being_painted_keep_their_page_until_they_are_shown()
    {
        using var behind = new Renderer(bakesInBackground: true);
        Draw(behind);

        // Seven pictures of a page each, drawn in every frame, hold more than the budget.
        var large = Enumerable.Range(0, 7).Select(i =>
        {
            app.WriteContent(Art.FileOf($"Wall{i}"), """
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2000 2000">
                  <rect width="2000" height="2000" fill="blue"/>
                </svg>
                """);
            return Picture(Art.Get($"Wall{i}")).Sized(4000, 4000);
        });
        Show([.. large, Square(green).At(400, 0), Picture(Flag()).Sized(200, 200).At(-400, 0)]);
        Draw(behind);
        Assert.True(Renderer.IsBehind);
        // The seven walls and the flag are eight pictures, and it takes as many more frames until
        // all are shown.
        Assert.Equal(8, DrawUntilWhole(behind));
        AssertRow(picture, (-450, red), (-350, blue), (0, blue), (400, green));
    }

    [Fact]
    public void A_new_scene_lets_go_of_the_large_pictures_that_it_does_not_draw_and_keeps_the_rest()
    {
        // Counted by how often each is painted: a picture that was let go is painted again when it next shows.
        // Drawn 1,000 pixels a side, the field and the banner are too large to share a page; the flag shares one.
        var (field, banner, flag) = (new Counted("Field", 2000), new Counted("Banner", 2000), new Counted("Flag", 100));
        app.App.Stage.Register(new Scene("Wood", () => [Canvas.Create("Canvas",
            Picture(field).Sized(2000, 2000), Picture(banner).Sized(2000, 2000), Picture(flag))]));
        app.App.Stage.Register(new Scene("Camp", () =>
            [Canvas.Create("Canvas", Picture(banner).Sized(2000, 2000))]));
        (string Scene, int Field, int Banner, int Flag)[] visits =
            [("Wood", 1, 1, 1), ("Camp", 1, 1, 1), ("Wood", 2, 1, 1), ("Wood", 2, 1, 1)];

        // Wood draws all three and Camp only the banner, so back in Wood the field alone is
        // painted again. The flag stays although Camp does not draw it, and loading Wood over
        // itself paints nothing. The second Draw of a visit must not paint either.
        foreach (var (scene, paintsOfField, paintsOfBanner, paintsOfFlag) in visits)
        {
            app.App.Stage.Load(scene);
            app.Step();
            Draw(renderer);
            Draw(renderer);
            Assert.Equal((scene, paintsOfField, paintsOfBanner, paintsOfFlag),
                (scene, field.Paints, banner.Paints, flag.Paints));
        }
    }

    [Fact]
    public void Without_a_window_a_transition_opens_at_once_and_in_one_it_waits_a_while_for_the_new_scene()
    {
        var look = new TransitionSettings(Color.Black, Color.White, HalfDuration: 0.1f);
        app.App.Stage.Register(new Scene("Battle", () => [Canvas.Create("Canvas", Picture(Flag()))]));
        app.App.Stage.Register(new Scene("Home", () => []));

        SceneTransition.Start("Battle", look, delay: 0);
        app.Run(0.3f);
        Assert.False(SceneTransition.IsPlaying);

        using var behind = new Renderer(bakesInBackground: true);
        Draw(behind);
        SceneTransition.Start("Home", look, delay: 0);
        // Nothing is drawn while the time runs, so the new scene never reaches the screen. The
        // transition is still shut after 0.55 seconds, but gives up waiting and is over by 0.85.
        app.Run(0.55f);
        Assert.True(SceneTransition.IsShut);
        app.Run(0.3f);
        Assert.False(SceneTransition.IsPlaying);

        SceneTransition.Start("Battle", look, delay: 0);
        var (frames, heldShut) = (0, 0);
        for (; SceneTransition.IsPlaying && frames < 100; frames++)
        {
            // Waiting for the workers before the step keeps the counts below independent of their
            // speed. The limit of 100 ends the loop if the transition never does.
            WaitForPainters(behind);
            app.Step();
            heldShut += SceneTransition.IsShut && Renderer.IsBehind ? 1 : 0;
            Draw(behind);
        }

        Assert.Equal((14, 1), (frames, heldShut));
        AssertRow(picture, (-40, red), (40, blue));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_graphic_that_throws_is_logged_and_the_rest_is_drawn(bool whilePainting)
    {
        Show(new SceneObject("Faulty").With(new Faulty(whilePainting)), Square(red));

        AssertRow((0, red));
        Assert.Single(app.TakeExceptions());
    }

    [Fact]
    public async Task Drawings_read_ahead_are_those_the_game_gets_and_a_faulty_one_is_still_reported()
    {
        app.WriteContent(Art.FileOf("Flag"), """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><rect width="100" height="100" fill="red"/>
            <rect x="50" width="50" height="100" fill="blue"/></svg>
            """);
        app.WriteContent("art/cards/Bad.svg", "<svg/>");
        var reading = Art.PrepareAll();
        Assert.Same(reading, Art.PrepareAll());
        await reading;

        app.App.Run(() =>
        {
            Show(Picture(Art.Get("Flag")).Sized(600, 100));
            AssertRow((-40, red), (40, blue), (60, Color.Black));
            Assert.Same(Art.Get("Flag"), Art.Get("Flag"));
            // The faulty drawing did not make the reading ahead fail; its error comes out when the
            // drawing is asked for.
            Assert.StartsWith("art/cards/Bad.svg: svg", Assert.Throws<ContentException>(() => Art.Get("cards/Bad")).Message);
        });
    }

    [Theory]
    [InlineData("<svg>\n<g></svg>", "art/Bad.svg: line 2")]
    [InlineData("<svg/>", "art/Bad.svg: svg: expected a viewBox")]
    [InlineData("<svg viewBox='0 0 9 9' data-slice='1 2 x 4'/>", "art/Bad.svg: data-slice: expected 4 numbers")]
    public void A_faulty_drawing_is_reported_with_its_file_and_place(string svg, string expected)
    {
        app.WriteContent("art/Bad.svg", svg);
        Assert.StartsWith(expected, Assert.Throws<ContentException>(() => Art.Get("Bad")).Message);
    }

    private static SceneObject Square(Color color) =>
        new SceneObject("Square").Sized(100, 100).With(new ColorFill { Color = color });

    private static SceneObject Picture(Sprite sprite) =>
        new SceneObject("Picture").Sized(100, 100).With(new Image(sprite));

    private Sprite Flag() => Drawing("Flag", "",
        """<rect width="100" height="100" fill="red"/><rect x="50" width="50" height="100" fill="blue"/>""");

    private Sprite Drawing(string name, string attributes, string shapes)
    {
        app.WriteContent(Art.FileOf(name),
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" {attributes}>{shapes}</svg>""");
        return Art.Get(name);
    }

    private void Show(params SceneObject[] children) => app.Add(Canvas.Create("Canvas", children));

    // Draws a frame and looks along its middle line. Places are in UI units from the middle of the view.
    private void AssertRow(params (int X, Color Color)[] expected)
    {
        Draw(renderer);
        AssertRow(picture, expected);
    }

    /// <summary>
    /// Reads the bitmap as it is. The other AssertRow first draws over it with the foreground
    /// renderer, which would hide what a background renderer had left there.
    /// </summary>
    private static void AssertRow(SKBitmap drawn, params (int X, Color Color)[] expected)
    {
        foreach (var (x, color) in expected)
            AssertPixel(drawn, x, 0, color);
    }

    // The workers finish before each frame, so that what the frames show does not hang on how busy the machine is.
    private int DrawUntilWhole(Renderer by)
    {
        var frames = 0;
        // Stops after 100 frames, so a renderer that never catches up fails the assertion below
        // instead of looping. The result is 0 if it was not behind.
        for (; frames < 100 && Renderer.IsBehind; frames++)
        {
            WaitForPainters(by);
            Draw(by);
        }

        Assert.False(Renderer.IsBehind);
        return frames;
    }

    // Only against a hang: a working build is done long before.
    private static void WaitForPainters(Renderer by) =>
        Assert.True(by.PaintedBehind.Wait(TimeSpan.FromMinutes(1)), "The workers never finished painting.");

    private void Draw(Renderer by)
    {
        using var canvas = new SKCanvas(picture);
        by.Draw(canvas, new Viewport(picture.Width, picture.Height));
    }

    private void AssertPixel(int x, int y, Color color) => AssertPixel(picture, x, y, color);

    private static void AssertPixel(SKBitmap drawn, int x, int y, Color color)
    {
        // UI units become pixels from the upper left: (-40, 0) is pixel (460, 270). The distance
        // in red, green and blue must stay below 16, so 9 off in each passes with 15.6 and 10 off
        // fails with 17.3. Alpha is not compared.
        var (wanted, found) = (color.ToSkia(), drawn.GetPixel((drawn.Width + x) / 2, (drawn.Height - y) / 2));
        var off = new Vector3(wanted.Red - found.Red, wanted.Green - found.Green, wanted.Blue - found.Blue);
        Assert.True(off.Length() < 16, $"At ({x}, {y}) expected {wanted}, found {found}.");
    }

    /// <summary>A picture that counts how often it is painted.</summary>
    private sealed class Counted(string name, float side) : Sprite(name)
    {
        public int Paints { get; private set; }

        public override Box Bounds => Box.Around(Vector2.Zero, new Vector2(side));

        protected override void Paint(SKCanvas canvas) => Paints++;
    }

    private sealed class Faulty(bool whilePainting) : Graphic, ICanvasDrawing
    {
        public sealed class Picture() : Sprite("Faulty")
        {
            public override Box Bounds => Box.Around(Vector2.Zero, new Vector2(50));

            protected override void Paint(SKCanvas canvas) =>
                throw new InvalidOperationException("the picture cannot be painted");
        }

        /// <summary>
        /// Without whilePainting the throw comes while the argument is worked out, before
        /// DrawOnCanvas is called. With it the object hands itself over and throws later, in Paint.
        /// </summary>
        public override void Draw(Painter painter) =>
            painter.DrawOnCanvas(whilePainting ? this : throw new InvalidOperationException(), Vector2.Zero);

        public void Paint(SKCanvas canvas, Look look)
        {
            // No Restore matches this Save, so the renderer is left a canvas with an open save as
            // well as the exception.
            canvas.Save();
            throw new InvalidOperationException();
        }
    }
}
