/*
 * Builds a popup with an icon, an invitation and a Join button. The button carries a DiscordLink
 * component that gets its address from the content's links, and a click runs that component's
 * OpenURL. The hub is looked up only when the popup is closed, not while it is built.
 */
using Tamberwick.Game.Content;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>The invitation to the players' chat group.</summary>
public static class ChatPopup
{
    public static SceneObject Build(HomeScene home) =>
        Popup("Chat", TextId.uiChat, 860, 620, () => home.Hub.DiscordPopupClose(),
            Icon("Chat", 170).At(0, 130),
            Text(TextId.uiChatInvite, 36).Sized(740, 170).At(0, -45),
            TextButton("Join", TextId.uiChatJoin, Tones.Green).Docked(Anchor.Bottom, 0, 48)
                .With(new DiscordLink { discordURL = GameContent.Current.Links.Chat }, out var link)
                .OnClick(link.OpenURL));
}
