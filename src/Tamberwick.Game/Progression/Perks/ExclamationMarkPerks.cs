namespace Tamberwick.Game.Progression.Perks;

/// <summary>Marks the ways to the perk screen once the track unlocks a perk, until one is taken.</summary>
public sealed class ExclamationMarkPerks : Component
{
    public const string NewPerkKey = "NewPerk";

    public readonly List<SceneObject> exclamationMark = [];
    public readonly List<Button> openPerks = [];

    public void ShowExclamationMarkPerks() => Show(true);

    public void HideExclamationMarkPerks()
    {
        Preferences.Current.SetFlag(NewPerkKey, false);
        Show(false);
    }

    protected override void OnStart()
    {
        Show(Preferences.Current.GetFlag(NewPerkKey));
        foreach (var button in openPerks)
            button.Clicked += HideExclamationMarkPerks;
    }

    private void Show(bool shown)
    {
        foreach (var mark in exclamationMark)
            mark.Active = shown;
    }
}
