using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>The news that the player has won tickets, with the way to where they are spent.</summary>
public static class TicketPopup
{
    public static SceneObject Build(HomeScene home) =>
        Popup("TicketNotice", TextId.uiTicketsWonTitle, 900, 740, () => home.Hub.TicketPopupClose(),
            // The light grows in around the ticket, which keeps its size.
            Rays(380).At(0, 120).With(new Tweenie()).Holding(Icon("Ticket", 230).With(new FreezeScale())),
            Text(TextId.uiTicketsWon, 36).Sized(780, 150).At(0, -122),
            TextButton("ToChests", TextId.uiChests, Tones.Green, 380).Docked(Anchor.Bottom, 0, 48)
                .OnClick(() => home.Hub.CasesButton()));
}
