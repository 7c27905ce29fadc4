/*
 * Sends SDL mouse events through PointerInput into a driven game and watches what they do to a
 * button on its overlay. Report builds each event, hands it over with the window's pixel density
 * and runs frames, so the button has reacted by the time a test looks at it.
 */
using System.Numerics;
using SDL;
using Tamberwick.Desktop.Windowing;
using Tamberwick.Engine.Graphics;
using Tamberwick.Engine.Scenes;
using Tamberwick.Engine.Ui;
using Tamberwick.Tools.Driving;

namespace Tamberwick.Desktop.Tests.Windowing;

public sealed class PointerInputTests : IDisposable
{
    private readonly GameDriver game = new(new DriverOptions());
    private readonly PointerInput input = new();
    private readonly Button button = new();
    private int clicks;

    public PointerInputTests()
    {
        button.Clicked += () => clicks++;
        game.App.Stage.Add(Canvas.Create("Front").OnLayer(Layer.Overlay).With(button));
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, SDLButton.SDL_BUTTON_LEFT, 1, true)]
    [InlineData(true, SDLButton.SDL_BUTTON_LEFT, 1, false)]
    [InlineData(false, SDLButton.SDL_BUTTON_RIGHT, 0, false)]
    public void The_left_button_and_a_finger_click_and_only_a_mouse_stays_to_hover(
        bool isFinger, SDLButton which, int expectedClicks, bool hovers)
    {
        Report(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, which, isFinger);
        Report(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, which, isFinger);

        Assert.Equal((expectedClicks, hovers), (clicks, button.IsHovered));
    }

    [Fact]
    public void A_press_on_a_dense_display_lands_true_and_lasts_outside_the_window_until_it_is_cancelled()
    {
        Report(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN);
        Report(SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE);
        // The point (900, 450) at density 2 is pixel (1800, 900), 600 right of the middle (1200,
        // 1200) and 300 above it. At 100 pixels to a world unit that is (6, 3).
        Assert.True(Vector2.Distance(new Vector2(6, 3), game.App.Pointer.Position) < 0.001f);
        Assert.True(button.IsPressed);

        // After this the release below must not count as a click.
        input.Cancel(game.App.Pointer);
        Report(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP);
        Assert.Equal((0, false), (clicks, button.IsPressed));
    }

    // The window is 1200 units square, with two pixels to a unit.
    private void Report(SDL_EventType type, SDLButton which = SDLButton.SDL_BUTTON_LEFT, bool isFinger = false)
    {
        // SDL gives this id to mouse events that it makes from touches, which is how a finger is
        // told from a mouse.
        var device = isFinger ? SDL3.SDL_TOUCH_MOUSEID : default;
        var mouse = new SDL_MouseButtonEvent { type = type, button = (byte)which, which = device, x = 900, y = 450 };
        // SDL_Event is a union, so setting the button member sets the event type too.
        var happened = new SDL_Event { button = mouse };
        input.Report(happened, game.App.Pointer, new Viewport(2400, 2400), density: 2);
        // Frames run after each event, so a press and its release never fall in the same one.
        game.Step(2);
    }
}
