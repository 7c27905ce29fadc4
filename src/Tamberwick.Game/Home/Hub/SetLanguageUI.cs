/*
 * Offers the enum's languages in a dropdown and applies the pick at once. The options and
 * ChangeLanguage share one list, so a dropdown position is also the index of its language. The new
 * language is stored before the event is raised, so a listener that reads TextTables.Current gets
 * the new one.
 */
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;

namespace Tamberwick.Game.Home.Hub;

/// <summary>Makes a dropdown the choice of language.</summary>
public sealed class SetLanguageUI : Component
{
    public required Dropdown dropdown;
    public LocalizationUIChannelSO localizationUIChannelSO = Channels.Language;
    public AudioChannel audioChannel = Channels.Audio;
    public AudioDataSO.UISounds buttonSound = AudioDataSO.UISounds.Button;

    private readonly List<Language> allLanguages = [.. Enum.GetValues<Language>()];

    public void ChangeLanguage(int value)
    {
        TextTables.Current.Language = allLanguages[value];
        audioChannel.Play(this, buttonSound);
        localizationUIChannelSO.RaiseEvent(this, EventArgs.Empty);
    }

    protected override void OnStart()
    {
        var names = allLanguages.Select(language => language.ToString());
        dropdown.SetOptions(names, allLanguages.IndexOf(TextTables.Current.Language));
        // Subscribed after the options are set, so filling the list cannot call ChangeLanguage.
        dropdown.ValueChanged += ChangeLanguage;
    }
}
