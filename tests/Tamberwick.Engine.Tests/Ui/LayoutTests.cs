/*
 * Checks where docked, stretched and automatically arranged rectangles end up. Items are built
 * with Item, put under a parent and read back through WorldBox, mostly after one frame in which
 * the layouts run. Coordinates start in the middle of the view with y upwards.
 */
using Tamberwick.Engine.Scenes;
using Tamberwick.Engine.Ui;

namespace Tamberwick.Engine.Tests.Ui;

public sealed class LayoutTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0, 1)]
    public void Docked_and_stretched_rectangles_keep_their_margins_whatever_their_pivot(float pivotX, float pivotY)
    {
        var pivot = new Vector2(pivotX, pivotY);
        var docked = Item(100, 50).Pivoted(pivot).Docked(Anchor.TopRight, 10, 20);
        var stretched = new SceneObject("Fill").Pivoted(pivot).Stretched(left: 1, top: 2, right: 3, bottom: 4);
        var panel = app.Add(Item(10, 10).Holding(docked, stretched));
        // Resizing after the children are placed shows that they follow their anchors. The panel
        // then spans -200 to 200 and -100 to 100, so the docked right edge is 200 - 10 = 190 and
        // its top 100 - 20 = 80.
        panel.Rect!.Size = new Vector2(400, 200);

        Assert.Equal(new Box(new(90, 30), new(190, 80)), docked.Rect!.WorldBox);
        Assert.Equal(new Box(new(-199, -96), new(197, 98)), stretched.Rect!.WorldBox);
    }

    /// <summary>
    /// At the top left the first centre is -500 + 5 + 50 = -445 and 300 - 5 - 20 = 275. With two
    /// columns the lone third item is centred in its own row.
    /// </summary>
    [Theory]
    [InlineData(9, 0.5f, 0.5f, "-110,0 0,0 110,0")]
    [InlineData(9, 0, 1, "-445,275 -335,275 -225,275")]
    [InlineData(1, 1, 0, "445,-155 445,-215 445,-275")]
    [InlineData(2, 0.5f, 0.5f, "-55,30 55,30 0,-30")]
    public void Active_children_are_set_in_rows_at_the_alignment(int columns, float alignX, float alignY, string places)
    {
        var layout = Layout.Grid(columns, spacingX: 10, spacingY: 20);
        (layout.Align, layout.Padding) = (new Vector2(alignX, alignY), 5);
        // One item has another pivot, which must not shift its middle. The hidden item and the
        // ornament must take no place.
        SceneObject[] items = [Item(100, 40), Item(100, 40).Pivoted(Anchor.TopLeft), Item(100, 40)];
        var ornament = Item(70, 70);
        ornament.Rect!.IgnoresLayout = true;
        app.Add(Item(1000, 600).Holding(Item(70, 70).Hidden(), ornament).Holding(items).With(layout));
        app.Step();

        Assert.Equal(places, string.Join(' ', items.Select(Middle)));
    }

    /// <summary>
    /// The row becomes 100 + 10 + 100 = 210 wide and 60 high, the column 60 + 10 + 30 = 100 high.
    /// This needs the inner layout to be sized before the outer one uses it.
    /// </summary>
    [Fact]
    public void Nested_layouts_fit_their_content_within_one_frame()
    {
        var row = Item(0, 0).Holding(Item(100, 40), Item(100, 60)).With(Fitting(Layout.Row(10)));
        var column = app.Add(Item(0, 0).Holding(row, Item(50, 30)).With(Fitting(Layout.Column(10))));
        app.Step();

        Assert.Equal(new Vector2(210, 100), column.Rect!.Size);
        Assert.Equal("55,20", Middle(row.Children[1]));
    }

    [Fact]
    public void A_refilled_list_is_right_in_the_frame_of_the_change()
    {
        var row = app.Add(Item(1000, 100).Holding(Item(100, 40)).With(Layout.Row(0)));
        row.DestroyChildren();
        var fresh = row.Add(Item(100, 40));
        app.Step();

        // If the destroyed child still counted, the new one would stand at 50.
        Assert.Equal("0,0", Middle(fresh));
    }

    private static SceneObject Item(float width, float height) => new SceneObject("Item").Sized(width, height);

    /// <summary>
    /// Comparing as text works because the expected centres are whole numbers.
    /// </summary>
    private static string Middle(SceneObject item) => $"{item.Rect!.WorldBox.Center.X},{item.Rect.WorldBox.Center.Y}";

    private static Layout Fitting(Layout layout)
    {
        layout.FitsContent = true;
        return layout;
    }
}
