using Tamberwick.Engine.Text;

namespace Tamberwick.Game.Scenes.Theme;

// Labels. Each fills its parent until it is given a size, and is white, for a dark ground.
public static partial class Widgets
{
    public static SceneObject Text(TextId id, float size)
    {
        var text = Text("", size).Named(id.ToString()).Exposing(out Label label);
        label.Show(id);
        return text;
    }

    /// <summary>A label for numbers, or one that a component fills.</summary>
    public static SceneObject Text(string text, float size) => Group("Text").With(new Label(text) { Size = size });

    /// <summary>A heading on a ribbon.</summary>
    public static SceneObject Ribbon(SceneObject heading, float width, Palette? tone = null) =>
        Ground("Ribbon", "Ribbon", tone ?? Tones.Gold).Sized(width, 112)
            .Holding(heading.Outlined().OnOneLine().Stretched(70, 10, 70, 30));

    extension(SceneObject text)
    {
        /// <summary>Gives the text the dark outline that lets it stand on anything.</summary>
        public SceneObject Outlined() =>
            Styled(text, label => (label.OutlineColor, label.OutlineWidth) = (Colors.Ink, 1 + label.Size * 0.085f));

        /// <summary>Makes the text dark, for paper.</summary>
        public SceneObject Inked() => text.Tinted(Colors.Ink);

        public SceneObject AlignedLeft() => Styled(text, label => label.Align = TextAlign.Left);

        public SceneObject AlignedRight() => Styled(text, label => label.Align = TextAlign.Right);

        public SceneObject AlignedTop() => Styled(text, label => label.VerticalAlign = VerticalAlign.Top);

        /// <summary>Lets the text shrink but never wrap.</summary>
        public SceneObject OnOneLine() => Styled(text, label => label.Wrap = false);

        /// <summary>Shows tags as they stand, for text from outside the game.</summary>
        public SceneObject Literal() => Styled(text, label => label.Literal = true);
    }

    private static SceneObject Styled(SceneObject text, Action<Label> style)
    {
        style(text.Require<Label>());
        return text;
    }
}
