namespace Tamberwick.Game.Preparation.Deck;

/// <summary>The mark on a deck's button that tells of a new unit or spell, until the button is pressed.</summary>
public sealed class ExclamationMarkDeck : Component
{
    public const string NewUnitKey = "NewUnitUnlocked";
    public const string NewSpellKey = "NewSpellUnlocked";

    public required SceneObject exclamationMark;
    public required Button openDeck;
    public required bool isSpellDeck;

    private string Key => isSpellDeck ? NewSpellKey : NewUnitKey;

    /// <summary>Shows the mark until the home screen is left.</summary>
    public void ShowExclamationMarkDeck() => exclamationMark.Active = true;

    /// <summary>Shows the mark, and shows it again after a restart.</summary>
    public void ShowAndRemember()
    {
        Preferences.Current.SetFlag(Key, true);
        ShowExclamationMarkDeck();
    }

    public void HideExclamationMarkDeck() => Hide(NewUnitKey);

    public void HideExclamationMarkSpellDeck() => Hide(NewSpellKey);

    protected override void OnStart()
    {
        exclamationMark.Active = Preferences.Current.GetFlag(Key);
        openDeck.Clicked += isSpellDeck ? HideExclamationMarkSpellDeck : HideExclamationMarkDeck;
    }

    private void Hide(string key)
    {
        Preferences.Current.SetFlag(key, false);
        exclamationMark.Active = false;
    }
}
