/*
 * Builds the store's help popup with three tips and ties it to two buttons: the help button opens
 * it and the Okay button closes it. The shopTutorial component is attached to the help button that
 * the caller passes in, not to the popup, which is returned for the caller to place in its tree.
 */
using Tamberwick.Game.Home.Storefront;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home.Store;

/// <summary>What the storefront says about itself at the first visit, and when its help button is pressed.</summary>
public static class StoreTutorial
{
    public static SceneObject Build(SceneObject helpButton)
    {
        var popup = Popup("ShopTutorial", TextId.uiStoreWelcome, 1160, 740, close: null,
            Column("Tips", 14,
                Tip("Deck", TextId.uiStoreTipUnits),
                Tip("Gem", TextId.uiStoreTipExchange),
                Tip("Gift", TextId.uiStoreTipFree)).At(0, 42),
            TextButton("Okay", TextId.uiOkay, Tones.Green).Docked(Anchor.Bottom, 0, 44).As(out var okay));

        // The component needs the finished popup and the buttons need the component, which sets
        // the order here. The popup gets no close action of its own, so Okay is the way out wired
        // here.
        var tutorial = new shopTutorial { tutorialUI = popup };
        okay.OnClick(tutorial.CloseTutorialUI);
        helpButton.OnClick(tutorial.OpenTutorialUI).With(tutorial);
        return popup;
    }

    private static SceneObject Tip(string icon, TextId text) =>
        Well(icon).Sized(1060, 146).Holding(
            Icon(icon, 110).Docked(Anchor.Left, 22),
            Text(text, 34).AlignedLeft().Stretched(156, 8, 24, 8));
}
