/*
 * Lays out the leaderboard popup and wires it to a LeaderboardUI. Build makes the side column and
 * both boards in one expression, collecting the parts that must change later through out
 * variables, then hands those to the LeaderboardUI and lets the two violet tabs call it. Board and
 * Entry do the same on a smaller scale for LeaderboardTab and LeaderboardUIElement. The endless
 * board and its side start visible and the weekly ones hidden, and these two halves have to agree.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Online;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>The endless board and the weekly board: tabs and rules on the left, rows on the right.</summary>
public static class LeaderboardPopup
{
    /// <summary>
    /// The popup is 1580 wide: margins of 46 on both sides, this column of 450 and boards of 980 +
    /// 28 = 1008 leave a gap of 30 between them.
    /// </summary>
    private const float SideWidth = 450;
    /// <summary>
    /// The boards are 28 wider than a row because the list takes that much around it: the scroller
    /// is inset by 6 and the column padded by 8 on each side, so 1008 - 12 - 16 = 980. Change one
    /// of these and the others must follow.
    /// </summary>
    private const float RowWidth = 980;
    private const float BodyHeight = 700, TabHeight = 106;

    /// <summary>
    /// Takes over the ticket counter and places it in the weekly side, so it is seen only while
    /// that side shows.
    /// </summary>
    public static SceneObject Build(HomeScene home, SceneObject ticketCounter)
    {
        // Each side holds a gold "Chosen" tab with the same row number as its violet tab, and so
        // in the same place. Swapping the sides is thus enough to change which tab looks chosen,
        // and the gold one has no click action.
        var popup = Popup("Leaderboard", TextId.uiLeaderboard, 1580, 836, () => home.Hub.LeaderboardPopupClose(),
            Group("Side",
                Tab("EndlessTab", 0, Tones.Violet, "Endless", Caption(TextId.uiBoardEndless)).As(out var endlessTab),
                Tab("WeeklyTab", 1, Tones.Violet, "Skull",
                    Caption(TextId.uiBoardWeekly).Stretched(0, 0, 0, 36),
                    Countdown(24, out var onTab).AlignedLeft().Stretched(0, 54, 0, 4)).As(out var weeklyTab),
                Group("EndlessSide",
                    Tab("Chosen", 0, Tones.Gold, "Endless", Caption(TextId.uiBoardEndless)),
                    About(TextId.uiBoardEndlessAbout, Icon("Trophy", 150).Docked(Anchor.Top, 0, 20)))
                .As(out var endlessSide),
                Group("WeeklySide",
                    Tab("Chosen", 1, Tones.Gold, "Skull", Caption(TextId.uiBoardWeekly)),
                    About(TextId.uiBoardWeeklyAbout,
                        Countdown(32, out var onSide).Tinted(Colors.Gold).Sized(410, 50).Docked(Anchor.Top, 0, 26),
                        ticketCounter.Docked(Anchor.Top, 0, 104)))
                .Hidden().As(out var weeklySide),
                PushButton("Refresh", Tones.Green, SideWidth, 96,
                    Icon("Reroll", 56).Docked(Anchor.Left, 20),
                    Text(TextId.uiBoardRefresh, 42).Outlined().OnOneLine().Stretched(84, 0, 40, 0))
                .Docked(Anchor.Bottom).With(new TrackWeeklyScore()).Exposing(out Button refresh))
            .Sized(SideWidth, BodyHeight).Docked(Anchor.BottomLeft, 46, 44),
            Group("Boards",
                Board("EndlessBoard", GlobalData.LeaderboardIdEndless, 12, TextId.uiBoardWave, prize: null)
                    .Exposing(out LeaderboardTab endless),
                Board("WeeklyBoard", GlobalData.LeaderboardIdEnemy, 7, TextId.uiBoardKills, Art.Get("icons/Ticket"))
                    .Hidden().Exposing(out LeaderboardTab weekly),
                Spinner(130).At(0, 30).Hidden().As(out var loadingCircle),
                Pill("Failure", Tones.Red).Sized(RowWidth + 28, 88).Docked(Anchor.Bottom).Hidden().As(out var failure)
                    .Holding(Text(TextId.uiBoardFailed, 36).Outlined().Stretched(30, 6, 30, 6)))
            .Sized(RowWidth + 28, BodyHeight).Docked(Anchor.BottomRight, 46, 44));

        // The enemy names stand for the weekly board here. Both countdown labels, the small one on
        // the tab and the larger one in the weekly side, are passed on because each is a separate
        // label to fill.
        var screen = new LeaderboardUI
        {
            endlessUI = endless,
            enemyUI = weekly,
            endlessUIelements = endlessSide,
            enemyUIelements = weeklySide,
            refreshButton = refresh,
            enemyResetCountdown = onSide,
            enemyResetCountdown2 = onTab,
            loadingCircle = loadingCircle,
            failureNote = failure,
        };
        // The clicks are added only now because they need the finished screen, which in turn needs
        // parts of the popup.
        endlessTab.OnClick(screen.OpenEndlessLeaderboard);
        weeklyTab.OnClick(screen.OpenEnemyLeaderboard);
        return popup.With(screen);
    }

    /// <summary>
    /// Rows are 116 apart, so row 0 starts at the top and row 1 at 116. No click is attached here,
    /// which lets the same method make both the clickable tabs and the gold ones.
    /// </summary>
    private static SceneObject Tab(string name, int row, Palette tone, string icon, params SceneObject[] words) =>
        PushButton(name, tone, SideWidth, TabHeight,
            Icon(icon, 76).Docked(Anchor.Left, 12),
            Group("Words", words).Stretched(104, 0, 8, 0))
        .Docked(Anchor.Top, 0, row * (TabHeight + 10));

    private static SceneObject Caption(TextId id) => Text(id, 42).Outlined().OnOneLine().AlignedLeft();

    // The words stand in until the backend has told when the week ends.
    private static SceneObject Countdown(float size, out Label label) =>
        Text(TextId.uiBoardKills, size).Named("Countdown").Outlined().OnOneLine().Exposing(out label);

    /// <summary>
    /// The upper inset of 2 * 106 + 22 = 234 clears the two tabs, which end at 222, by 12. The
    /// lower inset of 112 clears the Refresh button of 96 by 16. Of the 700 units of the body, 354
    /// remain for the pictures and the rules.
    /// </summary>
    private static SceneObject About(TextId rules, params SceneObject[] pictures) =>
        Well("About").Stretched(0, 2 * TabHeight + 22, 0, 112).Holding(pictures)
            .Holding(Text(rules, 32).Tinted(Colors.Cream).Sized(400, 170).Docked(Anchor.Bottom, 0, 14));

    /// <summary>
    /// The rows of the list are not built here: LeaderboardTab receives a function that makes a new
    /// one at each call, and the column to put them in. Only the player's own row exists from the
    /// start, hidden and without a prize picture.
    /// </summary>
    private static SceneObject Board(string name, string boardId, int rows, TextId scoreHeading, Sprite? prize)
    {
        var list = Column("Rows", 6);
        list.Require<Layout>().Padding = 8;
        // The headings line up with the row contents, which begin 6 + 8 = 14 inside the list:
        // names start at 136 in a row, hence 150, and scores end 34 from the right, hence 48.
        // Twelve rows of 70 with gaps of 6 and the padding need 922 units where the scroller shows
        // 540, so the longer board has to scroll.
        return Group(name,
                Heading(TextId.uiBoardPlayer).AlignedLeft().Docked(Anchor.TopLeft, 150),
                Heading(scoreHeading).AlignedRight().Docked(Anchor.TopRight, 48),
                Well("List").Stretched(0, 46, 0, 102).Holding(
                    Scroller("Scroller", Axis.Vertical, list).Stretched(6),
                    Text(TextId.uiBoardEmpty, 42).Tinted(Colors.Lilac).Stretched(60).Hidden().As(out var emptyNote)),
                Entry("OwnRow", Tones.Gold, prize: null).Sized(RowWidth, 88).Docked(Anchor.Bottom).Hidden()
                    .Exposing(out LeaderboardUIElement ownRow))
            .With(new LeaderboardTab
            {
                boardId = boardId,
                maxNumber = rows,
                leaderboardEntry = new("Row", () => Entry("Row", Tones.Paper, prize).Sized(RowWidth, 70)),
                spawnParent = list,
                playerEntry = ownRow,
                emptyNote = emptyNote,
            });
    }

    /// <summary>
    /// The height of 42 has to stay within the 46 units that the list leaves free above itself.
    /// </summary>
    private static SceneObject Heading(TextId id) => Text(id, 30).Tinted(Colors.Lilac).OnOneLine().Sized(380, 42);

    /// <param name="prize">What the first places win on this board, if anything.</param>
    /// <remarks>A name may stack marks above and below its letters, which must not reach the rows around it.</remarks>
    private static SceneObject Entry(string name, Palette tone, Sprite? prize) =>
        Pill(name, tone).Masking().Holding(
                Text("", 38).Named("Rank").Inked().OnOneLine().Sized(112, 56).Docked(Anchor.Left, 16)
                    .Exposing(out Label rank),
                Picture("Medal", null, 64, 64).Docked(Anchor.Left, 40).Exposing(out Image medal),
                Text("", 36).Named("Name").Inked().Literal().AlignedLeft().Stretched(136, 6, 280, 6)
                    .Exposing(out Label playerName),
                Picture("Prize", prize, 62, 62).Docked(Anchor.Right, 210).Hidden().As(out var tickets),
                Text("", 38).Named("Score").Inked().OnOneLine().AlignedRight().Sized(166, 56).Docked(Anchor.Right, 34)
                    .Exposing(out Label score))
            .With(new LeaderboardUIElement
            {
                playerName = playerName,
                score = score,
                rank = rank,
                firstPlaceIcon = medal,
                firstPlacesSprites = [Art.Get("icons/Medal1"), Art.Get("icons/Medal2"), Art.Get("icons/Medal3")],
                tickets = tickets,
            });
}
