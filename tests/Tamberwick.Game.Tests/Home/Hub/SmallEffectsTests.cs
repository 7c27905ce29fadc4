/*
 * Puts small visual components on the stage one at a time, lets the game run for a set number of
 * frames or seconds and compares the outcome with worked values. The tests share one game field,
 * but xUnit creates a new instance of the class per test, so stage, clock and log start afresh.
 * Most tests place their component through Add, which returns the scene object holding it.
 */
using Tamberwick.Game.Home.Hub;
using Tamberwick.Services.Platform;

namespace Tamberwick.Game.Tests.Home.Hub;

public sealed class SmallEffectsTests : IDisposable
{
    private readonly GameDriver game = TestGame.AtHome();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_frozen_child_keeps_its_size_in_every_frame_of_a_parent_that_grows_from_nothing()
    {
        var child = new SceneObject("Child").Scaled(0.5f).With(new FreezeScale());
        var parent = Add(new Tweenie()).Holding(child);
        // Stopped time holds the growing parent at scale zero for a frame. No child scale can make
        // up for a zero parent, so the child must simply keep its own 0.5 there.
        Time.Scale = 0;
        game.Step();
        Assert.Equal((Vector2.Zero, new Vector2(0.5f)), (parent.Scale, child.Scale));

        Time.Scale = 1;
        // Seventy frames are a little over a second, enough for the parent to reach full size. The
        // child's world scale is checked on the way, since a correction that came a frame late
        // would show while the parent grows.
        for (var frame = 0; frame < 70; frame++)
        {
            game.Step();
            Assert.Equal(0.5f, child.WorldMatrix.M11, precision: 4);
        }

        Assert.Equal(Vector2.One, parent.Scale);
    }

    /// <summary>
    /// At speed 2 a sweep from 0 to 1 takes half a second, so 0.25 seconds give 0.5. At 1.4 seconds
    /// it rests at 1, and at 1.75 it is halfway through the next sweep. The tolerance of 0.07
    /// allows for about two frames, 2 * 2 / 60.
    /// </summary>
    [Theory]
    [InlineData(0.25, 0.5)]
    [InlineData(1.4, 1)]
    [InlineData(1.75, 0.5)]
    public void The_shine_sweeps_rests_and_repeats(double seconds, double location)
    {
        var shine = new ShineMaterial();
        Add(new AnimateMaterialProperty { material = shine, animationSpeed = 2 });
        game.Run(seconds);

        Assert.Equal(location, shine[ShineMaterial.Location], tolerance: 0.07);
    }

    [Fact]
    public void The_buttons_that_start_a_level_shine_now_and_then()
    {
        var shine = game.Find<Image>("Welcome/Start").Material!;
        var seen = new HashSet<float>();
        for (var frame = 0; frame < 200; frame++)
        {
            game.Step();
            // Rounding to one decimal turns the sampled positions into values that can be looked
            // up exactly, such as 0.5.
            seen.Add(MathF.Round(shine[ShineMaterial.Location], 1));
        }

        Assert.All([0f, 0.5f, 1f], share => Assert.Contains(share, seen));
    }

    [Theory]
    [InlineData(false, "Material is not assigned!")]
    [InlineData(true, "Material does not have a property named '_ShineLocation'!")]
    public void A_shine_without_its_property_says_so_and_switches_itself_off(bool hasMaterial, string error)
    {
        // RainbowMaterial stands for a material that lacks the shine property; the other row has
        // no material at all.
        var shine = new AnimateMaterialProperty { material = hasMaterial ? new RainbowMaterial() : null };
        Add(shine);
        game.Step();

        Assert.False(shine.Enabled);
        Assert.Contains(new LogEntry(LogLevel.Error, error), game.Logged);
    }

    [Fact]
    public void Drifting_rows_keep_their_number_and_spacing()
    {
        var drift = Add(new BackgroundSprites
        {
            spriteList = [Art.Get("icons/Gem")],
            numberOfSprites = 3,
            numberOfRows = 2,
            rowOffset = 120,
            moveSpeed = 100,
            deletionPosition = new Vector2(-100, -200),
        });
        game.Run(3.1);

        // X - Y is constant along a slanting row: 100 for the first three and 220 for the others,
        // which is the rowOffset of 120 apart. Neighbours in a row differ by 50 on both axes.
        // Positions are rounded before sorting, so that float noise cannot change the order.
        Assert.Equal(
            [new(-60, -160), new(-10, -110), new(40, -60), new(-90, -310), new(-40, -260), new Vector2(10, -210)],
            drift.Children.Select(image => Vector2.Round(image.AnchoredPosition))
                .OrderBy(at => at.X - at.Y).ThenBy(at => at.X));
    }

    [Fact]
    public void A_sliding_entrance_ends_at_its_parents_height_whatever_its_anchor_each_time_it_is_shown()
    {
        var banner = new SceneObject("Banner").Sized(10, 10).Docked(Anchor.Top).With(new TweenTest());
        game.App.Stage.Add(Canvas.Create("Canvas", banner));
        game.Run(2.1);
        Assert.Equal(0, banner.LocalPosition.Y);

        // Showing the banner again from another height proves that the entrance runs on each
        // activation and not just on the first.
        banner.Hidden().At(0, 300).Active = true;
        game.Run(2.1);
        Assert.Equal(0, banner.LocalPosition.Y);
    }

    [Fact]
    public void The_frame_rate_label_settles_on_the_real_rate_at_any_game_speed()
    {
        Add(new FPSCounter()).With(new Label(), out var label);
        // A label that counted scaled time would show 20 here, since a frame of 1/60 second would
        // pass for 3/60.
        Time.Scale = 3;
        game.Run(3);

        Assert.Equal("60 FPS", label.Text);
    }

    [Fact]
    public void The_rating_prompt_is_asked_once_however_often_the_object_is_shown()
    {
        var prompt = (SilentRatingPrompt)game.Services.RatingPrompt;
        // The count is compared with its earlier value, so prompts asked before this object was
        // added do not matter.
        var before = prompt.TimesAsked;
        var node = Add(new ShowRateGame());
        game.Step();
        node.Hidden().Active = true;
        game.Step();

        Assert.Equal(before + 1, prompt.TimesAsked);
    }

    private SceneObject Add(Component component) => game.App.Stage.Add(new SceneObject("Effect").With(component));
}
