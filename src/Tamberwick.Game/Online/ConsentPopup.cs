namespace Tamberwick.Game.Online;

/// <summary>Asks once for the player's consent. Nothing signs in or loads before it is given.</summary>
public sealed class ConsentPopup : Component
{
    public const string ConsentKey = "ConsentGiven";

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

    protected override void OnStart()
    {
        if (Preferences.Current.GetFlag(ConsentKey))
        {
            Proceed();
            return;
        }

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
        Preferences.Current.SetFlag(ConsentKey, true);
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
