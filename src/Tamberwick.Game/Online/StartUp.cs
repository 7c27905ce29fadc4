using Tamberwick.Game.Battle;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Game.Online;

/// <summary>Keeps the home screens off until the sign-in has ended, however it went, and the record is ready.</summary>
public sealed class StartUp : Component
{
    public const string HomeShownLine = "The home screens are shown.";

    public required SceneObject[] uiScreensToActivateAfterStartUp;
    public required SceneObject loadingScreen;
    public required GoogleIntegration googleAuthetication;

    private bool saveReady;
    private bool startupComplete;
    private double? shownAt;

    public void TryFinishStartup()
    {
        if (startupComplete || !saveReady)
            return;

        ActivateUIScreen();
        foreach (var screen in Stage.FindAll<IBuiltAtStartUp>().ToList())
            Log.Guard(screen.InitializeUI);
        DeactivateLoadingScreen();
        startupComplete = true;
        shownAt = Time.Unscaled;
    }

    protected override void OnStart()
    {
        if (GlobalData.startUp)
        {
            ActivateUIScreen();
            DeactivateLoadingScreen();
            return;
        }

        Outside.Services.Adverts.Initialize();
        googleAuthetication.OnSignInCompleted += LoadLocalAndCloudGameData;
        DataPersistenceManager.Instance.OnGameDataLoadedOnStartUp += ActivateUIScreenAfterCloudLoad;
    }

    // The one sign in the log that the player can now play, which is how a launch is timed. It waits for a later frame,
    // which begins only when the one that showed the menu has been drawn.
    protected override void OnFrame()
    {
        if (shownAt is not { } shown || Time.Unscaled <= shown)
            return;

        Log.Info(HomeShownLine);
        shownAt = null;
    }

    private static void LoadLocalAndCloudGameData(GoogleIntegration.OnAuthenticationCompletedArgs e)
    {
        Log.Info($"Sign in was completed at {Time.Unscaled.ToText("0.##")} and was success {e.success}");
        GlobalData.startUp = true;
        DataPersistenceManager.Instance.SetUpCloudHandler();
        DataPersistenceManager.Instance.LoadOnStartUp();
    }

    private void ActivateUIScreenAfterCloudLoad()
    {
        DataPersistenceManager.Instance.OnGameDataLoadedOnStartUp -= ActivateUIScreenAfterCloudLoad;
        saveReady = true;
        TryFinishStartup();
        Outside.Services.Analytics.StartDataCollection();
    }

    private void ActivateUIScreen()
    {
        foreach (var screen in uiScreensToActivateAfterStartUp)
            screen.Active = true;
        Collectables.Instance.SendCollectablesValuesToUI();
    }

    private void DeactivateLoadingScreen() => loadingScreen.Active = false;
}
