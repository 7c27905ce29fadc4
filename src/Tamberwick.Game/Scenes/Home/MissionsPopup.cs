/*
 * Builds the missions popup, its exclamation mark on the side icon and the hint that points new
 * players to it. Build lays out a page of rows and a hero panel, then gives their changeable parts
 * to an InitializeMissionUI. Each row carries a MissionElement with its own parts, and the track
 * collects these in row order. Hint is called separately and shares only the side icon with Build.
 */
using Tamberwick.Game.Content;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Progression.Missions;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>The mission track: a page of five rows beside the hero that it leads to.</summary>
public static class MissionsPopup
{
    /// <summary>
    /// Five rows and four gaps make 5 * 142 + 4 * 4 = 726, the height given to the hero panel
    /// beside them.
    /// </summary>
    private const float RowHeight = 142, RowGap = 4;

    private static string Gems => InitializeMissionUI.GemsPerMission.ToText();

    /// <summary>
    /// Attaches to two objects: the track goes on the popup, while the component for the
    /// exclamation mark goes on the side icon, outside the popup.
    /// </summary>
    public static SceneObject Build(HomeScene home, SceneObject sideIcon)
    {
        // Places count from 1. The rows are stored in an array because both the column and the
        // track use them, and both must see the same objects.
        SceneObject[] rows = [.. Enumerable.Range(1, InitializeMissionUI.PageLength).Select(MissionRow)];
        // The track is as long as four row steps, 4 * 146 = 584, which is the distance from the
        // middle of the first stop to that of the fifth. It does not follow PageLength, so another
        // number of rows needs another factor. It is centred on the stops: 58 + 12 = 70, and 116 -
        // 80 + 34 = 70.
        var popup = Popup("Missions", TextId.uiMissions, 1720, 836, () => home.Hub.SpecialMisisonsPopupClose(),
            Group("Page",
                Picture("Track", Art.Get("ui/BarTrack"), 24, 4 * (RowHeight + RowGap)).Docked(Anchor.Left, 58, -22),
                Column("Rows", RowGap, rows).Docked(Anchor.Left, 116, -24),
                Panel("Hero", Tones.Blue).Sized(380, 726).Docked(Anchor.Right, 40, -24).Holding(
                    Text("", 36).Outlined().Sized(330, 150).Docked(Anchor.Top, 0, 26).Exposing(out Label promise),
                    Rays(370).At(0, 10).With(new Feedback(Sparkles(36, 12)), out var heroFx),
                    Picture("Portrait", null, 320, 300).At(0, 10).Exposing(out Image hero),
                    FillBar("Progress", out var progress).Sized(320, 52).Docked(Anchor.Bottom, 0, 70)
                        .Holding(Text("", 30).Named("Count").Outlined().OnOneLine().Exposing(out Label heroCount)),
                    TextButton("ClaimHero", TextId.uiMissionClaim, Tones.Green, 320, 116).Docked(Anchor.Bottom, 0, 36)
                        .Exposing(out Button claimHero)))
            .As(out var page),
            Finished().As(out var finished));

        // One marker is shared by the track and by the component on the side icon, so both act on
        // the same object.
        var marker = SideIcon.EntryOf(sideIcon).Add(Marker().Hidden());
        // The sprites are made in the order of the missions list, so a mission and its picture
        // have the same index. Each entry of that list needs a picture under its name.
        var track = new InitializeMissionUI
        {
            missionsPrefabs = [.. rows.Select(row => row.Require<MissionElement>())],
            missionSprites = [.. InitializeMissionUI.missions.Select(mission => Art.Get($"missions/{mission}"))],
            lockedSprite = Art.Get("missions/Locked"),
            angel = Art.Get("units/Angel"),
            devil = Art.Get("units/Devil"),
            unitProgress = progress,
            unitProgressText = heroCount,
            unitImg = hero,
            rainbowMaterial = new RainbowMaterial(),
            unitClaimBtn = claimHero,
            unlockUnitText = promise,
            unitFx = heroFx,
            contentGroup = page,
            finishText = finished,
            exclamationMark = marker,
        };
        // This has to follow the creation of the track, which it refers to.
        sideIcon.With(new ExclamationMarkMission { exclamationMark = marker, missionUI = track });
        return popup.With(track);
    }

    /// <summary>A note beside the side icon. It takes no clicks, and goes when the missions are opened.</summary>
    public static SceneObject Hint(SceneObject sideIcon, SceneObject shopPopup)
    {
        var hand = Icon("Hand", 92).Rotated(90).Docked(Anchor.Left, -70, -40);
        // The target is taken from the docked position, so the hand must be docked before this
        // line. It moves between that place and 18 units to the right.
        hand.TweenAnchoredX(hand.AnchoredPosition.X + 18, 0.45f).Eased(Ease.InOutSine).BackAndForth();
        var note = Panel("MissionHint", Tones.Paper).Sized(330, 160).Docked(Anchor.Left, 200, 44).Fading().Hidden()
            .Holding(Text(TextId.uiMissionHint, 28).Inked().Stretched(44, 14, 18, 22), hand);

        // The note hangs on the side icon and moves with it. The MissionTutorial sits on a
        // separate group, so hiding the note leaves that component's own object active.
        sideIcon.Add(note);
        SideIcon.EntryOf(sideIcon).OnClick(() => note.Active = false);
        return Group("MissionTutorial").With(new MissionTutorial { tutorial = note, shopPopup = shopPopup });
    }

    /// <summary>
    /// The place serves only to name the row. Number, title, task and pictures are blank here and
    /// exposed for MissionElement to fill, which allows the same rows to be used for different
    /// missions.
    /// </summary>
    private static SceneObject MissionRow(int place)
    {
        var links = GameContent.Current.Links;
        // Several parts share a space on purpose of layout: the progress bar and the Go button are
        // both 290 wide and 188 from the right, and the claim button lies over the reward. None is
        // hidden here, so which of them show is left to MissionElement. Title and task end at 142
        // + 530 = 672, just before the bar, which starts at 1164 - 188 - 290 = 686.
        return Panel($"Mission{place}").Sized(1164, RowHeight).Exposing(out Image background).Holding(
            Picture("Stop", null, 68, 68).Docked(Anchor.Left, -80, 4).Exposing(out Image stop)
                .Holding(Text("", 34).Named("Number").Outlined().OnOneLine().Exposing(out Label number)),
            Picture("Icon", null, 104, 104).Docked(Anchor.Left, 20, 4).Exposing(out Image icon),
            Text("", 38).Named("Title").Outlined().OnOneLine().AlignedLeft().Sized(530, 48)
                .Docked(Anchor.TopLeft, 142, 16).Exposing(out Label title),
            Text("", 28).Named("Task").Tinted(Colors.Cream).AlignedLeft().Sized(530, 56)
                .Docked(Anchor.TopLeft, 142, 64).Exposing(out Label task),
            FillBar("Progress", out var fill, Tones.Green).Sized(290, 50).Docked(Anchor.Right, 188, 4).As(out var bar)
                .Holding(Text("", 30).Outlined().OnOneLine().Exposing(out Label count)),
            PushButton("Go", Tones.Gold, 290, 92, Text("", 34).Outlined().Exposing(out Label caption))
                .Docked(Anchor.Right, 188, 2).As(out var go)
                .With(new ReviewButton { googlePlayURL = links.Review })
                .With(new DiscordLink { discordURL = links.Chat }),
            Pill("Reward").Sized(152, 68).Docked(Anchor.Right, 24, 4).As(out var reward).Holding(
                Icon("Gem", 52).Docked(Anchor.Left, 14),
                Text(Gems, 36).OnOneLine().Stretched(68, 6, 18, 6)),
            PushButton("Claim", Tones.Green, 340, 100,
                Text(TextId.uiMissionClaim, 40).Outlined().OnOneLine().Stretched(8, 0, 130, 0),
                Icon("Gem", 54).Docked(Anchor.Right, 68),
                Text(Gems, 40).Outlined().OnOneLine().Sized(64, 56).Docked(Anchor.Right, 4))
            .Docked(Anchor.Right, 24, 3).As(out var claim),
            Text(TextId.uiMissionClaimed, 38).Named("Claimed").Tinted(Colors.Lilac).OnOneLine().AlignedRight()
                .Sized(320, 60).Docked(Anchor.Right, 124, 4).With(new Typewriter()).As(out var claimed),
            Icon("Check", 80).Docked(Anchor.Right, 30, 4).As(out var check)
                .With(new Feedback(Feedback.Pop(0.4f), Sparkles()), out var claimFx))
        .With(new MissionElement
        {
            connectionCompleted = Art.Get("missions/Stop", Tones.Gold),
            defaultConnection = Art.Get("missions/Stop", Tones.Dusk),
            activeSprite = Art.Get("ui/Panel", Tones.Violet),
            completedSprite = Art.Get("ui/Panel", Tones.Dusk),
            checkMark = check,
            numberText = number.Owner,
            number = number,
            progressBarObj = bar,
            claimBtn = claim,
            reward = reward,
            claimedText = claimed,
            customFuncBtn = go,
            customFuncText = caption,
            missionText = task,
            headerText = title,
            progressBarText = count,
            progressBar = fill,
            connection = stop,
            background = background,
            icon = icon,
            claimFx = claimFx,
        });
    }

    /// <summary>
    /// A sibling of the page rather than a part of it. The track receives both, so the page can be
    /// hidden while this shows.
    /// </summary>
    private static SceneObject Finished() =>
        Group("Finished",
            Rays(620).At(0, 80),
            Icon("Trophy", 340).At(0, 80),
            Text(TextId.uiMissionsFinished, 52).Outlined().Sized(1060, 200).At(0, -260))
        .Fading().Hidden();
}
