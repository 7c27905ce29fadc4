namespace Tamberwick.Game.Scenes.Theme;

/// <summary>The pieces that every screen is built from. This file holds groups, pictures and grounds.</summary>
public static partial class Widgets
{
    /// <summary>An invisible rectangle that fills its parent, until it is given a size.</summary>
    public static SceneObject Group(string name, params IEnumerable<SceneObject> children) =>
        new SceneObject(name, children).Stretched();

    /// <summary>Children side by side, in a rectangle that is just large enough.</summary>
    public static SceneObject Row(string name, float spacing, params IEnumerable<SceneObject> children) =>
        Fitted(name, Layout.Row(spacing), children);

    public static SceneObject Column(string name, float spacing, params IEnumerable<SceneObject> children) =>
        Fitted(name, Layout.Column(spacing), children);

    public static SceneObject Fitted(string name, Layout layout, params IEnumerable<SceneObject> children)
    {
        var block = new SceneObject(name, children).Sized(0, 0).With(layout);
        layout.FitsContent = true;
        layout.Arrange();
        return block;
    }

    /// <summary>A window on content that <see cref="Fitted"/> keeps at the size of its children.</summary>
    public static SceneObject Scroller(string name, Axis axis, SceneObject content) =>
        Group(name, content).With(new ScrollView { Content = content, Axis = axis });

    public static SceneObject Picture(string name, Sprite? sprite, float width, float height) =>
        new SceneObject(name).Sized(width, height).With(new Image(sprite));

    public static SceneObject Picture(string art, float width, float height) =>
        Picture(Path.GetFileName(art), Art.Get(art), width, height);

    public static SceneObject Icon(string name, float size) => Picture($"icons/{name}", size, size);

    /// <summary>A picture from <c>art/scenery</c> behind everything else.</summary>
    public static SceneObject Scenery(string name) =>
        new SceneObject("Scenery").OnLayer(Layer.Background).With(new SpriteRenderer(Art.Get($"scenery/{name}")));

    /// <summary>A raised board: deep violet unless another tone is given.</summary>
    public static SceneObject Panel(string name, Palette? tone = null) => Ground(name, "Panel", tone ?? Tones.Dusk);

    /// <summary>A dark hollow in a panel, for lists and pictures.</summary>
    public static SceneObject Well(string name) => Ground(name, "Well", null);

    public static SceneObject Pill(string name, Palette? tone = null) => Ground(name, "Pill", tone ?? Tones.Dusk);

    /// <summary>Darkens and blocks everything behind it.</summary>
    public static SceneObject Shade(string name) => Group(name).With(new ColorFill { Color = Colors.Shade }).Blocking();

    /// <summary>An icon and a number on a pill, as for a currency.</summary>
    public static SceneObject Counter(string name, string icon, out Label number, float width = 230) =>
        Pill(name).Sized(width, 68).Holding(
            Icon(icon, 60).Docked(Anchor.Left, 6),
            Text("0", 38).OnOneLine().Stretched(70, 6, 22, 6).Exposing(out number));

    public static SceneObject FillBar(string name, out Image fill, Palette? tone = null) =>
        Ground(name, "BarTrack", null).Holding(Ground("Fill", "BarFill", tone ?? Tones.Gold).Stretched(4).Exposing(out fill));

    /// <summary>Slowly turning light behind a prize.</summary>
    public static SceneObject Rays(float size)
    {
        var rays = Picture("ui/Rays", size, size).Tinted(Colors.Gold.WithAlpha(0.7f));
        rays.TweenRotation(-360, 24).Eased(Ease.Linear).Looping().Unscaled();
        return Picture("ui/Glow", size, size).Tinted(Colors.Gold.WithAlpha(0.5f)).Holding(rays);
    }

    /// <summary>The pulsing "!" on the corner of something that wants a look.</summary>
    public static SceneObject Marker(string name = "Marker")
    {
        var marker = Icon("Alert", 52).Named(name).Docked(Anchor.TopRight, -14, -14).Fading();
        marker.TweenScale(1.15f, 0.55f).Eased(Ease.InOutSine).BackAndForth().Unscaled();
        return marker;
    }

    /// <summary>Sparkles for a <see cref="Feedback"/> on a UI object: a prize, a purchase, a card turning up.</summary>
    public static Action<SceneObject> Sparkles(int count = 16, float speed = 7) =>
        Feedback.Burst(new BurstStyle(Art.Get("ui/Sparkle"), Colors.Gold, Color.White)
        {
            Count = count,
            Speed = speed,
            Size = 0.55f,
            Seconds = 0.75f,
            Sorting = new Sorting(Layer.Ui, 50),
        });

    /// <summary>Colours the picture or the text on an object.</summary>
    public static SceneObject Tinted(this SceneObject node, Color color)
    {
        node.Require<Graphic>().Color = color;
        return node;
    }

    private static SceneObject Ground(string name, string art, Palette? tone) =>
        Group(name).With(new Image(Art.Get($"ui/{art}", tone)));
}
