using SkiaSharp;
using Tamberwick.Engine.Scenes;

namespace Tamberwick.Engine.Graphics;

/// <summary>
/// Draws the current app's stage on a canvas: a window's or a picture's alike. A window gives the GPU that its canvas is
/// on, so that the pictures are kept there alone.
/// </summary>
public sealed class Renderer : IDisposable
{
    private static readonly AppLocal<Progress?> progress = new(() => null);

    private readonly Atlas atlas;
    private readonly DrawList list = new();
    private readonly List<Group> groups = [];
    private readonly Painter painter;
    private readonly GRContext? gpu;
    private readonly bool bakesInBackground;
    private bool drawnBefore;
    private bool purgeDue;
    private int sceneDrawn;

    /// <param name="bakesInBackground">
    /// Whether new pictures are painted on workers, to be shown a few frames later, rather than within the frame that
    /// first draws them. A window's frames keep their pace so; a picture taken without one must be whole. The first
    /// frame is always whole, as nothing was shown before it.
    /// </param>
    public Renderer(GRContext? gpu = null, bool bakesInBackground = false)
    {
        this.gpu = gpu;
        this.bakesInBackground = bakesInBackground;
        atlas = new Atlas(gpu);
        painter = new Painter(atlas, list);
    }

    /// <summary>
    /// Whether a window has yet to show the current app's scene whole: it has not drawn it yet, or left out pictures
    /// that are still being painted. Never without a window.
    /// </summary>
    public static bool IsBehind =>
        progress.Value is { } shown && (shown.Baking || shown.Scene != Stage.Current.ScenesLoaded);

    /// <summary>
    /// Ends when the workers have painted every picture that was left out so far. Each shows from the next frames, as
    /// its page is copied, so that a tool or a test can know when a frame will be whole without timing the workers.
    /// </summary>
    public Task PaintedBehind => atlas.Workers;

    public void Draw(SKCanvas canvas, Viewport viewport)
    {
        // The textures that the pages let go in the last frame are freed, now that it has been drawn. Kept for reuse,
        // a dropped page's would stand beside the new pages of a scene, and those that sent new sprites pile up.
        if (purgeDue)
            gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);
        atlas.BeginFrame(viewport.PixelsPerUiUnit);
        atlas.InBackground = bakesInBackground && drawnBefore;
        drawnBefore = true;
        foreach (var root in Stage.Current.Roots)
            Gather(root, new Look(1, Greyed: false));
        groups.Sort(static (a, b) => a.Order.CompareTo(b.Order));

        var steady = viewport.WorldToPixels;
        var shaken = Shaken(Camera.ShakeOffset) * steady;
        var view = viewport.Pixels;
        foreach (var (node, look, order) in groups)
        {
            var toPixels = order.Sorting.Layer < Layer.Ui ? shaken : steady;
            Draw(node, node.Parent is { } parent ? parent.WorldMatrix * toPixels : toPixels, look, view);
        }

        groups.Clear();
        if (sceneDrawn != Stage.Current.ScenesLoaded)
        {
            sceneDrawn = Stage.Current.ScenesLoaded;
            atlas.DropUndrawnAlone();
        }

        atlas.BakePlaced();
        if (bakesInBackground)
            (progress.Value ??= new()).Update(atlas.IsBaking, Stage.Current.ScenesLoaded);
        purgeDue = atlas.TakeTexturesLetGo();
        canvas.Clear(SKColors.Black);
        list.PlayAndClear(canvas, gpu);
    }

    /// <summary>Draws the stage without a window and returns it as a PNG.</summary>
    public byte[] Photograph(Viewport viewport)
    {
        using var surface = SKSurface.Create(new SKImageInfo(viewport.WindowWidth, viewport.WindowHeight));
        Draw(surface.Canvas, viewport);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2));
        return png!.ToArray();
    }

    public void Dispose() => atlas.Dispose();

    // The world is enlarged just enough that its edge never slides into view.
    private static Matrix3x2 Shaken(Vector2 offset) =>
        Matrix3x2.CreateScale(1 + offset.Length() / Camera.View.Max.Y) with { Translation = offset };

    private static Look Inherit(Look look, SceneObject node) =>
        new(look.Opacity * node.Visibility, look.Greyed || node.Greyed);

    private void Gather(SceneObject node, Look inherited)
    {
        var look = Inherit(inherited, node);
        if (look.Opacity <= 0)
            return;

        if (node.Parent is null || node.Sorting is not null)
            groups.Add(new Group(node, inherited, DrawOrder.Of(node, node.Position.Y)));
        foreach (var child in node.Children)
            Gather(child, look);
    }

    private void Draw(SceneObject node, in Matrix3x2 parentToPixels, Look inherited, Box clip)
    {
        var look = Inherit(inherited, node);
        var toPixels = look.Opacity > 0 ? node.LocalMatrix * parentToPixels : default;
        if (toPixels.GetDeterminant() == 0)
            return;
        if (node.Swell != 1)
            toPixels = Matrix3x2.CreateScale(node.Swell) * toPixels;

        (painter.ToPixels, painter.Look, painter.Clip) = (toPixels, look, clip);
        foreach (var component in node.Components)
        {
            if (component is Graphic { Enabled: true } graphic)
                Draw(graphic);
        }

        if (node.Rect is { IsMask: true } mask)
            clip = clip.Intersection(mask.Box.Transformed(toPixels));
        if (clip.Size is not { X: > 0, Y: > 0 })
            return;

        foreach (var child in node.Children)
        {
            if (child.Sorting is null)
                Draw(child, toPixels, look, clip);
        }
    }

    private void Draw(Graphic graphic)
    {
        try
        {
            graphic.Draw(painter);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    private sealed class Progress
    {
        public bool Baking { get; private set; }
        public int Scene { get; private set; }

        public void Update(bool baking, int scene) => (Baking, Scene) = (baking, scene);
    }

    private readonly record struct Group(SceneObject Node, Look Inherited, DrawOrder Order);
}
