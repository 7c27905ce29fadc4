using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Home.Hub;

namespace Tamberwick.Game.Scenes.Theme;

// Buttons. They answer hover and press, turn grey when they are not interactable, and click unless told otherwise.
public static partial class Widgets
{
    /// <summary>A button whose content lies on its face, above the lip.</summary>
    public static SceneObject PushButton(
        string name, Palette tone, float width, float height, params IEnumerable<SceneObject> content)
    {
        var button = Ground(name, "Button", tone).Sized(width, height).Exposing(out Image image);
        image.EdgeScale = Math.Min(1, height / 88);
        return button.Holding(Group("Face", content).Stretched(12, 6, 12, 6 + 10 * image.EdgeScale))
            .Clickable().With(new PlaySoundButton());
    }

    public static SceneObject TextButton(string name, TextId text, Palette tone, float width = 320, float height = 104) =>
        PushButton(name, tone, width, height, Text(text, Math.Min(48, height * 0.44f)).Outlined());

    public static SceneObject IconButton(string name, string icon, Palette tone, float size = 88) =>
        PushButton(name, tone, size, size, Icon(icon, size * 0.6f));

    /// <summary>A green button that shows a price in the currency of an icon.</summary>
    public static SceneObject PriceButton(string name, string icon, out Label price, float width = 260, float height = 96) =>
        PushButton(name, Tones.Green, width, height,
            Icon(icon, height * 0.58f).Docked(Anchor.Left, 6),
            Text("0", height * 0.44f).Outlined().OnOneLine().Stretched(height * 0.6f, 0, 6, 0).Exposing(out price));

    /// <summary>A silent gold button with a dark caption, which may turn into a countdown.</summary>
    public static SceneObject ClaimButton(string name, float width, out Button button, out Label caption) =>
        Picture(name, null, width, 112).Clickable(greyWhenOff: false).Exposing(out button).With(new PaleWhenOff())
            .Holding(Text("", 44).OnOneLine().Stretched(24, 8, 24, 18).Exposing(out caption));

    /// <summary>A choice among texts, whose list opens below it in columns.</summary>
    public static SceneObject Chooser(string name, float width, int columns, out Dropdown dropdown)
    {
        var options = Panel("Options").Sized(0, 0).Pivoted(Anchor.Top)
            .With(Layout.Grid(columns, 8, 6), out var grid).Blocking();
        (grid.FitsContent, grid.Padding) = (true, 26);

        // The list's button is larger than any screen, so that a click anywhere else closes it.
        var list = new SceneObject("List", options.At(0, -40)).Sized(8000, 8000).With(new Button(), out var listButton)
            .OnLayer(Layer.Ui, 20).Hidden();
        var opener = PushButton("Open", Tones.Violet, width, 88,
            Text("", 36).Outlined().OnOneLine().Stretched(8, 0, 56, 0).Exposing(out Label caption),
            Icon("Down", 40).Docked(Anchor.Right, 8));

        return new SceneObject(name, opener, list).Sized(width, 88).With(dropdown = new Dropdown
        {
            Opener = opener.Require<Button>(),
            Caption = caption,
            List = listButton,
            OptionsParent = options,
            BuildOption = (text, chosen) =>
                PushButton(text, chosen ? Tones.Gold : Tones.Violet, 240, 76, Text(text, 30).Outlined()).Silent(),
        });
    }

    extension(SceneObject node)
    {
        /// <summary>Makes any rectangle, such as a card, a silent button that swells under the pointer.</summary>
        public SceneObject Clickable(bool greyWhenOff = true) =>
            node.With(new Button(), out var button).With(new ButtonLook(button, greyWhenOff));

        /// <summary>Adds a standing listener to the button on the object.</summary>
        public SceneObject OnClick(Action action)
        {
            node.Require<Button>().Clicked += action;
            return node;
        }

        /// <summary>Sweeps a shine across the button now and then, to draw the eye to it.</summary>
        public SceneObject Shining()
        {
            var shine = node.Require<Image>().Material = new ShineMaterial();
            return node.With(new AnimateMaterialProperty { material = shine, pauseDuration = 2 });
        }

        /// <summary>Takes the click from a button whose action has a sound of its own.</summary>
        public SceneObject Silent()
        {
            node.Require<PlaySoundButton>().Enabled = false;
            return node;
        }
    }

    // The countdown is grey, and could not be read on a button that turned grey as well.
    private sealed class PaleWhenOff : Component
    {
        private readonly Sprite on = Art.Get("ui/Button", Tones.Gold), off = Art.Get("ui/Pill", Tones.Paper);

        protected override void OnLateFrame() =>
            Owner.Require<Image>().Sprite = Owner.Require<Button>().Interactable ? on : off;
    }
}
