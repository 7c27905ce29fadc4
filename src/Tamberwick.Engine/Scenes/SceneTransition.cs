using SkiaSharp;
using Tamberwick.Engine.Animation;
using Tamberwick.Engine.Graphics;
using Tamberwick.Engine.Ui;

namespace Tamberwick.Engine.Scenes;

/// <summary>The look of a scene change, and the seconds that it takes to close and again to open.</summary>
public sealed record TransitionSettings(Color Color, Color Rim, float HalfDuration);

/// <summary>An iris that closes on one scene and opens on the next. It takes all input while it runs.</summary>
public sealed class SceneTransition : Graphic, ICanvasDrawing
{
    private const float RimWidth = 22;

    // The new scene's pictures may be painted while the iris is shut, but the player is kept waiting no longer.
    private const float MostSecondsShut = 0.5f;

    private readonly TransitionSettings settings;
    private float closed;

    private SceneTransition(TransitionSettings settings) => this.settings = settings;

    public static bool IsPlaying => Stage.Find<SceneTransition>() is not null;

    /// <summary>Whether the iris is shut, or open so little that its rim fills the hole and nothing else shows.</summary>
    public static bool IsShut => Stage.Find<SceneTransition>() is { } iris && iris.Hole <= RimWidth;

    private float Hole => (1 - closed) * Reach;

    private float Reach => Canvas.Size.Length() / 2 + RimWidth;

    /// <summary>Starts a change of scene. A request that cannot be met is logged, and the scene stays.</summary>
    public static void Start(string sceneName, TransitionSettings settings, float delay)
    {
        if (IsPlaying || !Stage.CanLoad(sceneName))
        {
            Log.Error($"Cannot switch to \"{sceneName}\": {(IsPlaying ? "a switch is running" : "no such scene")}.");
            return;
        }

        var cover = Canvas.Create("Transition").OnLayer(Layer.Overlay).Blocking()
            .With(new SceneTransition(settings), out var iris);
        Stage.Add(cover).KeepAcrossScenes();
        cover.Sequence()
            .Wait(delay)
            .Then(cover.TweenValue(0, 1, settings.HalfDuration, share => iris.closed = share).Eased(Ease.InQuad))
            .Call(() => Stage.Load(sceneName))
            .Wait(0.02f)
            .HoldWhile(() => Renderer.IsBehind, MostSecondsShut)
            .Then(cover.TweenValue(1, 0, settings.HalfDuration, share => iris.closed = share).Eased(Ease.InQuad))
            .Call(cover.Destroy)
            .Unscaled();
    }

    public override void Draw(Painter painter) => painter.DrawOnCanvas(this, Vector2.Zero);

    void ICanvasDrawing.Paint(SKCanvas canvas, Look look)
    {
        var (reach, hole) = (Reach, Hole);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke };
        Ring(hole - RimWidth, hole + 1, settings.Rim);
        Ring(hole, reach, settings.Color);

        void Ring(float inner, float outer, Color color)
        {
            inner = Math.Max(inner, -2);
            ring.Color = color.ToSkia();
            ring.StrokeWidth = outer - inner;
            canvas.DrawCircle(0, 0, (inner + outer) / 2, ring);
        }
    }
}
