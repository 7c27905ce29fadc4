using Tamberwick.Engine.Text;
using Tamberwick.Game.Online.Samples;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Dev;

/// <summary>The theme's widgets in plain English, for developers. Each is named after its caption.</summary>
internal static class DevWidgets
{
    private const float Height = 72;

    public static SceneObject DevButton(string caption, Palette tone, float width = 340) =>
        PushButton(caption, tone, width, Height, Text(caption, 30).Outlined().OnOneLine());

    /// <summary>A value between two arrows, which step it by -1 and 1.</summary>
    public static SceneObject Stepper(string caption, float width, Func<string> value, Action<int> step) =>
        Well(caption).Sized(width, Height).Holding(
            Text("", 28).Named("Value").OnOneLine().Stretched(Height, 28, Height, 4).With(new Readout(value)),
            Text(caption, 20).Tinted(Colors.Lilac).OnOneLine().Stretched(Height, 5, Height, 39),
            IconButton("Less", "Back", Tones.Violet, Height).Docked(Anchor.Left).OnClick(() => step(-1)),
            IconButton("More", "Next", Tones.Violet, Height).Docked(Anchor.Right).OnClick(() => step(1)));

    /// <summary>The newest lines of the log. What is too long for the window is cut off at its top.</summary>
    public static SceneObject LogWindow(int lines, float textSize = 28)
    {
        var text = Text("", textSize).Literal().AlignedLeft().Stretched(22, 8, 22, 8).Exposing(out Label console);
        console.VerticalAlign = lines == 1 ? VerticalAlign.Middle : VerticalAlign.Bottom;
        return Well("Log").Masking().Holding(text).With(new LogToLabel { console = console, maxLines = lines });
    }

    /// <summary>Steps an index through a number of choices, from the last round to the first.</summary>
    public static int Cycled(int index, int step, int count) => (index + step + count) % count;

    private sealed class Readout(Func<string> value) : Component
    {
        protected override void OnLateFrame() => Owner.Require<Label>().Text = value();
    }
}
