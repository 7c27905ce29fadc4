using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Home.Storefront;

namespace Tamberwick.Tools.Driving;

// The storefront, and its popup that comes up by itself.
public sealed partial class GameDriver
{
    /// <summary>Goes from the main menu to a tab of the storefront, past the tutorial.</summary>
    public void OpenStore(string tab)
    {
        if (Shows("FirstLevel/Welcome"))
            Tap("Welcome/Close");
        Tap("Navigation/Shop");
        if (FindAll("ShopTutorial").Any())
            Tap("ShopTutorial/Okay");
        Tap($"ShopMenu/Tabs/{tab}");
    }

    /// <summary>Loads the home scene anew, as the end of a run does.</summary>
    public void RevisitHome()
    {
        App.Stage.Load(SceneNames.Home);
        Step(2);
    }

    /// <summary>Closes the store's popup if it is up and what is to be tapped lies behind it.</summary>
    private bool CloseOfferOver(SceneObject wanted)
    {
        if (App.Stage.FindAll<ShopPopup>().FirstOrDefault()?.popupUI is not { Active: true } offer
            || IsWithin(wanted, offer)
            || !IsWithin(App.Pointer.HitTest(CenterOf(wanted)), offer))
        {
            return false;
        }

        Tap("ShopOffer/Close");
        return true;
    }
}
