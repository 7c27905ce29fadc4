namespace Tamberwick.Game.Online;

/// <summary>Shows the player's id on the backend, with a button that copies it.</summary>
public sealed class SetPlayerIdUI : Component, ILocalized
{
    public required Label playerIdText;
    public required Button copy;

    private static string PlayerId => Outside.Services.SignIn.PlayerId;

    public void Refresh() =>
        playerIdText.Show(PlayerId == "" ? TextId.uiNotSignedIn.Text() : $"{TextId.uiSignIn.Text()} {PlayerId}");

    protected override void OnStart()
    {
        Refresh();
        var id = PlayerId;
        copy.Interactable = id != "";
        copy.SetAction(() => App.Current.Platform.CopyToClipboard(id));
    }
}
