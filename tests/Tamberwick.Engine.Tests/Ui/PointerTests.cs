/*
 * Checks which object receives hovers, clicks and drags, and when. Buttons made by the helper add
 * their name to told when clicked, and Draggable adds its drags and drops, so the list shows who
 * reacted and in what order. Show puts the objects on a canvas, where later ones lie in front of
 * earlier ones. Gestures from PointerGestures then run the frames.
 */
using Tamberwick.Engine.Graphics;
using Tamberwick.Engine.Scenes;
using Tamberwick.Engine.Ui;

namespace Tamberwick.Engine.Tests.Ui;

public sealed class PointerTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly List<string> told = [];

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Back lies under the cover at the tapped point. An expected null means that the cover
    /// swallows the tap without reacting, as a button that is not interactable does.
    /// </summary>
    [Theory]
    [InlineData("a picture", "Back")]
    [InlineData("a button", "Front")]
    [InlineData("a blocker", null)]
    [InlineData("a button under a blocking panel of its own", null)]
    [InlineData("a button that is not interactable", null)]
    [InlineData("a hidden button", "Back")]
    [InlineData("a button turned edge-on", "Back")]
    [InlineData("a button on a lower layer", "Back")]
    [InlineData("a masked button", "Back")]
    [InlineData("a button lifted out of its mask", "Front")]
    public void A_tap_goes_to_what_is_in_front(string cover, string? expected)
    {
        var front = Button("Front", out var button);
        // The mask spans 450 to 550, away from the tap. A child at -500 is back in the middle of
        // the view, so whether it can be hit depends on the mask alone.
        var mask = new SceneObject("Mask").Sized(100, 100).At(500, 0).Masking();
        button.Interactable = cover != "a button that is not interactable";
        front.Turn = cover == "a button turned edge-on" ? 90 : 0;
        // The default arm also serves the cases set up above through Interactable and Turn.
        Show(Button("Back", out _), cover switch
        {
            "a picture" => new SceneObject("Front").Stretched().With(new ColorFill()),
            "a blocker" => new SceneObject("Front").Stretched().Blocking(),
            "a button under a blocking panel of its own" => front.Holding(mask.At(0, 0).Blocking()),
            "a hidden button" => front.Hidden(),
            "a button on a lower layer" => front.OnLayer(Layer.Effects),
            "a masked button" => mask.Holding(front.At(-500, 0)),
            "a button lifted out of its mask" => mask.Holding(front.At(-500, 0).OnLayer(Layer.Overlay)),
            _ => front,
        });

        app.TapAt(0, 0);
        Assert.Equal(expected is null ? [] : [expected], told);
    }

    /// <summary>
    /// The button reaches 100 to either side, so 95 is inside and 105 outside.
    /// </summary>
    [Theory]
    [InlineData(0, 95, true)]
    [InlineData(0, 105, false)]
    [InlineData(105, 0, false)]
    public void A_click_needs_both_press_and_release_on_the_button(float pressX, float releaseX, bool clicks)
    {
        Show(Button("Play", out var button));
        app.PressAt(pressX, 0);
        app.ReleaseAt(releaseX, 0);

        Assert.Equal(clicks ? ["Play"] : [], told);
        Assert.False(button.IsPressed);
    }

    /// <summary>
    /// A move of 8 stays a click, while 40 is a drag that takes the press away from the button. The
    /// drag goes to Hand, an ancestor, because the button does not handle drags. ReleaseAt first
    /// moves back to 0, which gives the -40.
    /// </summary>
    [Theory]
    [InlineData(8, "Card")]
    [InlineData(40, "Drag 40, Drag -40, Drop")]
    public void A_shaky_press_is_a_click_and_a_longer_move_drags_the_ancestor(float distance, string expected)
    {
        Show(new SceneObject("Hand", Button("Card", out var card)).Stretched().With(new Draggable(told)));
        app.PressAt(0, 0);
        app.PointAt(distance, 0);
        Assert.Equal(expected == "Card", card.IsPressed);

        app.ReleaseAt(0, 0);
        Assert.Equal(expected, string.Join(", ", told));
    }

    /// <summary>
    /// The pointer is held at the view's edge, 960 from the middle, though it was sent to 5000.
    /// Leaving ends the drag, so the later release adds no second Drop.
    /// </summary>
    [Fact]
    public void A_drag_stays_in_the_view_and_ends_when_the_window_loses_the_pointer()
    {
        Show(new SceneObject("Card").Sized(200, 200).With(new Draggable(told)));
        app.PressAt(0, 0);
        app.PointAt(5000, 0);
        app.App.Pointer.Leave();
        app.ReleaseAt(0, 0);

        Assert.Equal(["Drag 960", "Drop"], told);
    }

    [Fact]
    public void A_button_follows_the_hover_and_a_lost_pointer_does_not_click_it()
    {
        Show(Button("Play", out var button));
        app.PressAt(0, 0);
        Assert.True(button.IsHovered && button.IsPressed);

        app.App.Pointer.Leave();
        app.Step();
        Assert.False(button.IsHovered || button.IsPressed);
        Assert.Empty(told);
    }

    /// <summary>
    /// Next lies under the resting pointer as soon as it loads. Waiting for a movement keeps it
    /// from reacting to a pointer that nobody moved.
    /// </summary>
    [Fact]
    public void A_resting_pointer_hovers_over_a_new_scene_only_once_it_moves()
    {
        // Assigned when the scene is built, so it is null until the load has taken effect.
        Button? next = null;
        app.App.Stage.Register(new Scene("Next", () => [Canvas.Create("Canvas", Button("Next", out next))]));
        Show(Button("Play", out var play));
        app.PressAt(0, 0);
        app.App.Pointer.Release();
        app.Step();
        Assert.True(play.IsHovered);

        app.App.Stage.Load("Next");
        app.Step(2);
        Assert.False(next!.IsHovered);

        app.App.Pointer.MoveTo(new Vector2(0.01f, 0));
        app.Step();
        Assert.True(next.IsHovered);
    }

    [Fact]
    public void An_action_replaced_during_a_click_takes_over_from_the_next()
    {
        Show(Button("Old", out var button));
        // Clicked fires while the first click is being handled; the action set here must wait for
        // the second.
        button.Clicked += () => button.SetAction(() => told.Add("New"));

        app.TapAt(0, 0);
        app.TapAt(0, 0);
        Assert.Equal(["Old", "New"], told);
    }

    [Fact]
    public void A_double_click_within_one_frame_cannot_claim_twice()
    {
        Show(Button("Behind", out _), Button("Claim", out var claim));
        // The first click destroys the button, so the second one has to find what lies behind it.
        claim.Clicked += claim.Owner.Destroy;
        for (var i = 0; i < 2; i++)
        {
            app.App.Pointer.Press();
            app.App.Pointer.Release();
        }

        // Both presses and releases were made without a frame between them, and are worked off
        // here.
        app.Step(4);
        Assert.Equal(["Claim", "Behind"], told);
    }

    /// <summary>
    /// The options are 200 high and centred on 400,0, so Top is at y 100 and Bottom at -100. The
    /// taps choose the current option, the empty list area and then the other option. Only the last
    /// is reported, with the caption already changed.
    /// </summary>
    [Fact]
    public void A_dropdown_reports_only_a_new_choice_and_closes_on_any()
    {
        var options = new SceneObject("Options").Sized(0, 0).At(400, 0).With(Layout.Column(0));
        var dropdown = new SceneObject("Dropdown").Stretched()
            .Holding(Button("Open", out var opener), Button("List", out var list).Stretched().Holding(options).Hidden())
            .With(new Dropdown
            {
                Opener = opener,
                Caption = new Label(),
                List = list,
                OptionsParent = options,
                BuildOption = (text, isChosen) => Button(text, out _),
            }, out var choice);
        choice.SetOptions(["Top", "Bottom"], chosen: 0);
        choice.ValueChanged += index => told.Add($"{index} {choice.Caption.Text}");
        Show(dropdown);

        foreach (var (x, y) in new[] { (400, 100), (-400, 0), (400, -100) })
        {
            app.TapAt(0, 0);
            // Still two after reopening, so options do not pile up.
            Assert.Equal(2, options.Children.Count);
            app.TapAt(x, y);
            Assert.False(list.Owner.Active);
        }

        Assert.Equal(["1 Bottom"], told);
    }

    private void Show(params SceneObject[] children) => app.Add(Canvas.Create("Canvas", children));

    private SceneObject Button(string name, out Button button)
    {
        button = new Button();
        button.SetAction(() => told.Add(name));
        return new SceneObject(name).Sized(200, 200).With(button);
    }

    private sealed class Draggable(List<string> told) : Component, IDragHandler
    {
        /// <summary>
        /// Delta is in world units and is turned back into the UI units that the gestures use.
        /// </summary>
        public void OnDrag(PointerEvent pointer) => told.Add($"Drag {pointer.Delta.X * Camera.UiUnitsPerWorldUnit}");

        public void OnEndDrag(PointerEvent pointer) => told.Add("Drop");
    }
}
