/*
 * Builds the gold counter and the stack of challenge notices. In both, the labels and pictures are
 * created first and then handed to the component that fills them: ShowGoldEndless for the gold,
 * ChallengePopup for the notices.
 */
using Tamberwick.Game.Battle.Hud;
using Tamberwick.Game.Progression.Challenges;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Theme;

/// <summary>What the battlefield and the shop both show of the run.</summary>
public static class RunWidgets
{
    public static SceneObject Gold() =>
        Counter("Gold", "Gold", out var gold, 196).Docked(Anchor.TopLeft, 26, 22)
            .With(new ShowGoldEndless { goldNum = gold });

    /// <summary>The notices of broken and met challenges, which stack up below the gold.</summary>
    public static SceneObject ChallengeNotices(out ChallengePopup popup)
    {
        // An array, because the column and the popup must share the same three objects; a lazy
        // sequence could build them twice.
        ChallengePopup.Notice[] notices = [Notice(), Notice(), Notice()];
        // Three notices need 3 * 80 + 2 * 8 = 256 units of the 280 below.
        var column = Layout.Column(8);
        column.Align = Anchor.TopLeft;
        return new SceneObject("ChallengeNotices", notices.Select(notice => notice.Root))
            .Sized(500, 280).Docked(Anchor.TopLeft, 26, 104).OnLayer(Layer.Ui, 35).With(column)
            .With(popup = new ChallengePopup
            {
                notices = notices,
                failed = Art.Get("icons/Cross"),
                completed = Art.Get("icons/Check"),
            });
    }

    /// <summary>
    /// The root is built first, which sets the sign and text passed after it.
    /// </summary>
    private static ChallengePopup.Notice Notice() => new(
        Pill("Notice").Sized(500, 80).Fading().Hidden().Holding(
            Picture("Sign", null, 56, 56).Docked(Anchor.Left, 16).Exposing(out Image sign),
            Text("", 30).AlignedLeft().Stretched(84, 6, 24, 6).Exposing(out Label text)),
        sign,
        text);
}
