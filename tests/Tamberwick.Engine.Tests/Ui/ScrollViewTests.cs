/*
 * Checks scrolling by drag, flick, wheel and code. ListOf shows buttons of length 100 through a
 * window of 300, so ten of them scroll from 0 to 700. Tapping afterwards and reading clicked tells
 * which item is really under a point: the middle of the window shows the content at offset + 150.
 */
using Tamberwick.Engine.Scenes;
using Tamberwick.Engine.Ui;

namespace Tamberwick.Engine.Tests.Ui;

public sealed class ScrollViewTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly List<int> clicked = [];

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(Axis.Vertical, 0, 1)]
    [InlineData(Axis.Horizontal, -1, 0)]
    public void The_content_follows_a_drag_which_clicks_nothing(Axis axis, float x, float y)
    {
        var view = ListOf(10, axis);
        app.PressAt(0, 0);
        app.PointAt(200 * x, 200 * y);
        // Holding still before the release takes the speed out of the drag, so that nothing glides
        // on.
        app.Run(0.5f);
        app.ReleaseAt(200 * x, 200 * y);
        app.Run(1);
        Assert.Equal(200, view.Offset, tolerance: 0.5f);

        // At offset 200 the middle shows 350, which is item 3. The second tap falls outside the
        // window, which ends at 150, and must hit nothing.
        app.TapAt(0, 0);
        app.TapAt(200 * x, 200 * y);
        Assert.Equal([3], clicked);
    }

    [Fact]
    public void A_flick_glides_on_and_stops_at_the_end()
    {
        var view = ListOf(10, Axis.Vertical);
        app.PressAt(0, -100);
        // Moves the content by 100 and lets go in motion, so an offset of 200 or more must come
        // from gliding.
        for (var y = -100; y < 100; y += 100)
            app.PointAt(0, y);
        app.App.Pointer.Release();
        app.Run(2);
        Assert.InRange(view.Offset, 200, 700);

        // Is cut to 700. The tap then lands at 700 + 150 + 140 = 990, in the last item.
        view.Offset = 5000;
        app.Step();
        app.TapAt(0, -140);
        Assert.Equal([9], clicked);
    }

    /// <summary>
    /// One notch is worth 150. Two items are shorter than the window and leave nothing to scroll.
    /// </summary>
    [Theory]
    [InlineData(10, -2, 300)]
    [InlineData(10, -20, 700)]
    [InlineData(10, 2, 0)]
    [InlineData(2, -2, 0)]
    public void The_wheel_scrolls_as_far_as_there_is_content(int items, float notches, float expected)
    {
        var view = ListOf(items, Axis.Vertical);
        app.App.Pointer.Wheel(notches);
        app.Run(2);

        Assert.Equal(expected, view.Offset, tolerance: 0.5f);
    }

    [Fact]
    public void An_item_can_be_centred_before_the_first_frame_and_a_shrunken_list_scrolls_back()
    {
        var view = ListOf(10, Axis.Vertical);
        // No frame has run since the list was built, so centring cannot rely on a finished layout.
        // Item 6 has its middle at 650, which asks for offset 500.
        view.Center(view.Content.Children[6]);
        app.TapAt(0, 0);

        // Four items leave 400 of content and a largest offset of 100, which puts item 2 in the
        // middle.
        foreach (var item in view.Content.Children.Skip(4))
            item.Destroy();
        app.TapAt(0, 0);
        Assert.Equal([6, 2], clicked);
    }

    // A window of 300 by 300 in the middle of the view, on buttons that are 100 long.
    private ScrollView ListOf(int count, Axis axis)
    {
        var layout = axis == Axis.Vertical ? Layout.Column(0) : Layout.Row(0);
        layout.FitsContent = true;
        // Starts without size; the layout fits it to the items.
        var content = new SceneObject("Content", Enumerable.Range(0, count).Select(Item)).Sized(0, 0).With(layout);
        var view = new ScrollView { Content = content, Axis = axis };
        app.Add(Canvas.Create("Canvas", new SceneObject("View", content).Sized(300, 300).With(view)));
        return view;
    }

    private SceneObject Item(int index)
    {
        var button = new Button();
        button.SetAction(() => clicked.Add(index));
        return new SceneObject("Item").Sized(100, 100).With(button);
    }
}
