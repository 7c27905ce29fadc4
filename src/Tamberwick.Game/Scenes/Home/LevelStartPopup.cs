/*
 * Builds the popup shown before a level starts, and hands out the InitializeChallengeUI that fills
 * it. The title, picture and texts that depend on the level are left blank here and exposed to
 * that component. Three alternative contents, for a first visit, an endless level and the
 * challenges, are laid out in the same area, and the component receives all three.
 */
using Tamberwick.Game.Progression.Challenges;
using Tamberwick.Game.Progression.Levels;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>The popup that the carousels share: what awaits in a level, and the button that starts it.</summary>
public static class LevelStartPopup
{
    public static SceneObject Build(out InitializeChallengeUI content)
    {
        // Made ahead of the popup because the same three lines go into the column and into the
        // component.
        var lines = new[] { Line(), Line(), Line() };
        // The close action needs the component, which is created only after the popup. A lambda
        // cannot capture an out parameter, so this local stands in for content. It is set before
        // the popup is returned, and thus before anyone can click.
        InitializeChallengeUI filler = null!;
        var popup = Popup("LevelStart", Text("", 50).Named("Title").Exposing(out Label title), 1440, 660,
            close: () => filler.Close(),
            Well("Frame").Sized(600, 384).Docked(Anchor.TopLeft, 48, 96)
                .Holding(Picture("Picture", null, 576, 360).Exposing(out Image picture)),
            Group("About",
                Notice("FirstTime", "Swords", Text(TextId.uiFirstTime, 44), TextId.uiFirstTimeAbout)
                    .As(out var firstTime),
                Notice("Endless", "Trophy", Text("", 44).Named("BestWave").Exposing(out Label bestWave),
                    TextId.uiEndlessAbout).As(out var endless),
                Group("Challenges",
                    Text(TextId.uiChallenges, 38).Tinted(Colors.Gold).Sized(700, 52).Docked(Anchor.Top),
                    Column("Lines", 12, lines.Select(line => line.Text.Owner.Parent!)).Docked(Anchor.Bottom))
                .As(out var challenges))
            .Sized(720, 384).Docked(Anchor.TopRight, 48, 96),
            TextButton("Start", TextId.uiStart, Tones.Green, 420, 120).Shining().Docked(Anchor.Bottom, 0, 36)
                .Exposing(out Button start));

        // Enum.GetValues sorts by value, so an icon's position equals its challenge's number as
        // long as the values run from 0 without gaps. Each member also needs a picture under its
        // own name.
        return popup.With(content = filler = new InitializeChallengeUI
        {
            title = title,
            picture = picture,
            firstTimeLevelUI = firstTime,
            challengeUI = challenges,
            endlessLevelUI = endless,
            lines = lines,
            unlockedStar = Art.Get("icons/Star"),
            notUnlockedStar = Art.Get("icons/StarEmpty"),
            challengeIcons = [.. Enum.GetValues<Challenges>().Select(challenge => Art.Get($"challenges/{challenge}"))],
            endlessHighestWaveText = bestWave,
            startLevelBtn = start,
        });
    }

    /// <summary>
    /// The heading comes in ready-made because one caller has to expose its label. From the top,
    /// the icon ends at 134, the heading fills 140 to 200 and the text starts at 204.
    /// </summary>
    private static SceneObject Notice(string name, string icon, SceneObject heading, TextId about) =>
        Well(name).Holding(
            Icon(icon, 112).Docked(Anchor.Top, 0, 22),
            heading.Tinted(Colors.Gold).OnOneLine().Sized(660, 60).Docked(Anchor.Top, 0, 140),
            Text(about, 32).Stretched(36, 204, 36, 20));

    /// <summary>
    /// Returns the parts, not the well that holds them. Build gets back to the well as the parent
    /// of the text, so the text must stay a direct child of it.
    /// </summary>
    private static InitializeChallengeUI.ChallengeLine Line()
    {
        Well("Challenge").Sized(720, 100).Tinted(Color.Grey).Holding(
            Picture("Icon", null, 76, 76).Docked(Anchor.Left, 16).Exposing(out Image icon),
            Text("", 34).AlignedLeft().Stretched(110, 8, 100, 8).Exposing(out Label text),
            Icon("StarEmpty", 68).Named("Star").Docked(Anchor.Right, 18).Exposing(out Image star));
        return new(icon, text, star);
    }
}
