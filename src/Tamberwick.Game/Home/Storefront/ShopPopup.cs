using Tamberwick.Game.Persistence;

namespace Tamberwick.Game.Home.Storefront;

/// <summary>Advertises the store on every ninth visit of the home screen, once the first level is won.</summary>
public sealed class ShopPopup : Component, IDataLoading
{
    public const string CounterKey = "HomeSceneCounter";

    public required SceneObject popupUI;

    /// <summary>The quiet visits between two showings.</summary>
    public int homeSceneCounter = 8;

    private int unlockedLevels;

    public void LoadData(SaveGameData data) => unlockedLevels = data.unlockedLevels;

    protected override void OnStart()
    {
        var visits = Preferences.Current.GetInt(CounterKey);
        popupUI.Active = visits >= homeSceneCounter && unlockedLevels >= 2;
        Preferences.Current.SetInt(CounterKey, popupUI.Active ? 0 : visits + 1);
    }
}
