/*
 * Builds the layer that covers the game at its start and wires its parts together. Before hides
 * the home screens and hands them to StartUp, which sits on a hidden gate object beside the hidden
 * sign-in object. Consent gets both of these and the loading screen, passes them to ConsentPopup
 * and is made active at once, so the player's answer comes first. Notification builds the message
 * popup that GoogleIntegration is given.
 */
using Tamberwick.Game.Content;
using Tamberwick.Game.Online;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>What comes before the home screens: the consent, the loading screen and the operator's messages.</summary>
public static class StartUpScreens
{
    /// <summary>Keeps the home screens hidden until the record is ready.</summary>
    public static SceneObject Before(SceneObject homeScreens)
    {
        // Built first because StartUp and ConsentPopup both hold on to this same object.
        var loading = Loading();
        var notice = Notification(out var notificationUI);
        var signIn = new SceneObject("SignIn").Hidden()
            .With(new GoogleIntegration { notificationUI = notificationUI }, out var chain);
        // The home screens are hidden as they are put in the list. They are not part of the group
        // returned below, so the caller still has to place them in the scene.
        var gate = new SceneObject("Gate").Hidden().With(new StartUp
        {
            uiScreensToActivateAfterStartUp = [homeScreens.Hidden()],
            loadingScreen = loading,
            googleAuthetication = chain,
        });
        // Later children are drawn over earlier ones: the consent has to lie above the loading
        // screen, which blocks what is under it, and the notice above them all.
        return Group("StartUp", signIn, gate, loading, Consent(signIn, gate, loading), notice).OnLayer(Layer.Ui, 40);
    }

    private static SceneObject Loading() =>
        Group("Loading",
            Picture("scenery/Title", 1080, 288).At(0, 230),
            Pill("Status").Sized(440, 112).Docked(Anchor.Bottom, 0, 130).Holding(
                Spinner(76).Docked(Anchor.Left, 26),
                Text(TextId.uiLoading, 46).OnOneLine().Stretched(112, 10, 36, 10)))
        .Blocking();

    private static SceneObject Consent(SceneObject signIn, SceneObject gate, SceneObject loading)
    {
        var links = GameContent.Current.Links;
        // Null means that there is no server to connect to. The facts then use the embedded
        // wording and say that nothing is sent; otherwise they name the server's authority.
        var server = Outside.Services.Connection.Server;
        // With close null, the two answers are the ways out that are offered here.
        var popup = Popup("Consent", TextId.uiConsentTitle, 1320, 900, close: null,
            Column("Facts", 12,
                Fact("Save", () => TextId.uiConsentDevice.Text()),
                Fact("Cloud", () => server is null
                    ? TextId.uiConsentEmbedded.Text()
                    : TextId.uiConsentServer.Text(server.Authority)),
                Fact("Eye", () => (server is null ? TextId.uiConsentNothingSent : TextId.uiConsentPublic).Text()))
            .Docked(Anchor.Top, 0, 96),
            Row("Links", 24,
                Link("Terms", TextId.uiTerms, links.Terms).Exposing(out Button terms),
                Link("Privacy", TextId.uiPrivacy, links.Privacy).Exposing(out Button privacy))
            .Docked(Anchor.Bottom, 0, 168),
            Row("Answers", 40,
                TextButton("Decline", TextId.uiDecline, Tones.Red, 520).Exposing(out Button decline),
                TextButton("Accept", TextId.uiAccept, Tones.Green, 520).Exposing(out Button accept))
            .Docked(Anchor.Bottom, 0, 44));

        // Only when both addresses are empty is the row of links bare, and the panel then gives up
        // 90 of its 900 in height. With one address left the row is still needed.
        if (links is { Terms: "", Privacy: "" })
            popup.Child("Panel")!.Sized(1320, 810);

        popup.Active = true;
        return popup.With(new ConsentPopup
        {
            termsLinkText = terms,
            privacyLinkText = privacy,
            acceptButton = accept,
            declineButton = decline,
            startUp = gate,
            googleAuth = signIn,
            termsOfServiceURL = links.Terms,
            privacyPolicyURL = links.Privacy,
            loading = loading,
        });
    }

    private static SceneObject Fact(string icon, Func<string> words)
    {
        var text = Text("", 34).Literal().AlignedLeft().Stretched(150, 12, 28, 12).Exposing(out Label label);
        label.Show(words);
        return Well($"{icon}Fact").Sized(1220, 172).Holding(Icon(icon, 96).Docked(Anchor.Left, 28), text);
    }

    /// <summary>
    /// An empty address hides the button but still returns it, since ConsentPopup expects a button
    /// for both links.
    /// </summary>
    private static SceneObject Link(string name, TextId text, string address)
    {
        var link = TextButton(name, text, Tones.Violet, 528, 76);
        return address == "" ? link.Hidden() : link;
    }

    /// <summary>
    /// The popup is not activated here, unlike the consent. Okay only deactivates it, so the same
    /// popup can be shown again with another message.
    /// </summary>
    private static SceneObject Notification(out DSANotification notificationUI)
    {
        var popup = Popup("Notification", TextId.uiNotification, 1160, 640, close: null,
            Panel("Letter", Tones.Paper).Stretched(50, 96, 50, 176).Holding(
                Text("", 40).Named("Message").Inked().Literal().Stretched(44, 32, 44, 40)
                    .Exposing(out Label message)),
            TextButton("Okay", TextId.uiOkay, Tones.Green).Docked(Anchor.Bottom, 0, 48).As(out var okay));
        okay.OnClick(() => popup.Active = false);
        return popup.With(notificationUI = new DSANotification { message = message });
    }
}
