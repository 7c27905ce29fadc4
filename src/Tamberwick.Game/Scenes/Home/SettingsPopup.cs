/*
 * Builds the settings popup as a column of equally high lines, each with an icon, a caption and a
 * control at its right. The small builders make a control and attach the component that works it,
 * and the two Line overloads give them all the same frame. The only choice made at build time is
 * whether the line for rating the game is shown, which also sets the popup's height.
 */
using Tamberwick.Game.Content;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Online;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>The settings popup.</summary>
public static class SettingsPopup
{
    private const float LineHeight = 112, LineGap = 14;

    public static SceneObject Build(HomeScene home)
    {
        // Without a page to rate the game on, its line would hold a button that does nothing.
        var review = GameContent.Current.Links.Review;
        var rate = Line("Star", TextId.uiEnjoyingGame, RateButton(review));
        // The hidden line takes its height and one gap with it: 780 - 112 - 14 = 654. The 780 is a
        // fixed number for five lines, so another line needs 126 more.
        var height = review == "" ? 780 - LineHeight - LineGap : 780;
        return Popup("Settings", TextId.uiSettings, 1000, height, () => home.Hub.CoseSettings(),
            Column("Lines", LineGap,
                Line("Globe", TextId.uiLanguage,
                    Chooser("Language", 340, columns: 4, out var languages).With(new SetLanguageUI { dropdown = languages })),
                Line("SoundOn", TextId.uiSound, MuteButton()),
                Line("Save", TextId.uiProgress, SaveButton()),
                PlayerIdLine(),
                review == "" ? rate.Hidden() : rate)
            .Docked(Anchor.Top, 0, 100));
    }

    private static SceneObject SaveButton() =>
        PushButton("SaveNow", Tones.Green, 340, 88, Text("", 38).Outlined().OnOneLine().Exposing(out Label caption))
            .With(new SaveGameButton { caption = caption }, out var saver)
            .OnClick(() => saver.SaveGameOnButonClick(cloudSave: true));

    private static SceneObject RateButton(string page) =>
        TextButton("Rate", TextId.uiRate, Tones.Gold, 340, 88)
            .With(new ReviewButton { googlePlayURL = page }, out var review)
            .OnClick(review.OpenReviewPage);

    /// <summary>
    /// The click handler here only plays the sparkles. SetPlayerIdUI gets the same button along
    /// with the label that it fills.
    /// </summary>
    private static SceneObject PlayerIdLine() =>
        Line("Cloud", Text("", 32).Named("PlayerId").Literal().Exposing(out Label playerId),
                TextButton("Copy", TextId.uiCopy, Tones.Violet, 340, 88).Exposing(out Button copy)
                    .With(new Feedback(Sparkles(count: 8, speed: 4)), out var copied).OnClick(copied.Play))
            .With(new SetPlayerIdUI { playerIdText = playerId, copy = copy });

    private static SceneObject Line(string icon, TextId caption, SceneObject control) =>
        Line(icon, Text(caption, 38), control);

    /// <summary>
    /// The caption stops 380 short of the right edge. A control 340 wide with its margin of 16
    /// takes 356, so 24 stay free between them, and a wider control would need a larger inset.
    /// </summary>
    private static SceneObject Line(string icon, SceneObject caption, SceneObject control) =>
        Well($"{control.Name}Line").Sized(900, LineHeight).Holding(
            Icon(icon, 68).Docked(Anchor.Left, 22),
            caption.AlignedLeft().Stretched(110, 8, 380, 8),
            control.Docked(Anchor.Right, 16));
}
