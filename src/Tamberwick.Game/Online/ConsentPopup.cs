/*
 * Holds back sign-in and start-up until the player has consented. On start it goes straight on if
 * the flag for the current backend is set, or else binds the four buttons and waits. Accepting
 * stores the consent and goes on, while declining quits the app.
 */
namespace Tamberwick.Game.Online;

/// <summary>Asks for consent once, and again for each new server. Nothing signs in or loads without it.</summary>
public sealed class ConsentPopup : Component
{
    private const string ConsentKey = "ConsentGiven";

    public required Button termsLinkText;
    public required Button privacyLinkText;
    public required Button acceptButton;
    public required Button declineButton;
    public required SceneObject startUp;
    public required SceneObject googleAuth;
    public required string termsOfServiceURL;
    public required string privacyPolicyURL;
    public required SceneObject loading;

    public static void OpenURL(string url) => App.Current.OpenLink(url);

    /// <summary>Consent to a server also covers playing without one, but never another server.</summary>
    public static void RememberConsent()
    {
        Preferences.Current.SetFlag(ConsentKey, true);
        // Without a server OnThisBackend returns the key unchanged, so both lines then set the
        // same flag.
        Preferences.Current.SetFlag(ConsentKey.OnThisBackend(), true);
    }

    protected override void OnStart()
    {
        if (Preferences.Current.GetFlag(ConsentKey.OnThisBackend()))
        {
            Proceed();
            return;
        }

        // Hidden while the popup waits for an answer; AcceptTerms shows it again.
        loading.Active = false;
        termsLinkText.SetAction(() => OpenURL(termsOfServiceURL));
        privacyLinkText.SetAction(() => OpenURL(privacyPolicyURL));
        acceptButton.SetAction(AcceptTerms);
        declineButton.SetAction(DeclineTerms);
    }

    private static void DeclineTerms()
    {
        Log.Info("User declined terms.");
        App.Current.Quit();
    }

    private void AcceptTerms()
    {
        Log.Info("User accepted terms.");
        RememberConsent();
        // Flushed before anything else starts, so that the answer isn't lost if the app ends
        // during loading.
        Preferences.Current.Flush();
        loading.Active = true;
        Proceed();
    }

    private void Proceed()
    {
        googleAuth.Active = true;
        startUp.Active = true;
        Owner.Active = false;
    }
}
