namespace Tamberwick.Game.Persistence;

/// <summary>The settings button that saves on demand, and shows for a moment how that went.</summary>
public sealed class SaveGameButton : Component
{
    private const float OutcomeSeconds = 2;

    public required Label caption;

    private Routine? showingOutcome;

    public void SaveGameOnButonClick(bool cloudSave)
    {
        caption.Show(DataPersistenceManager.Instance.SaveGame(cloudSave) ? TextId.uiSaved : TextId.uiSaveFailed);
        showingOutcome?.Stop();
        showingOutcome = After(OutcomeSeconds, ShowOffer);
    }

    protected override void OnEnabled() => ShowOffer();

    private void ShowOffer() => caption.Show(TextId.uiSave);
}
