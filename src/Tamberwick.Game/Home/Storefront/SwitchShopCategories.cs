namespace Tamberwick.Game.Home.Storefront;

/// <summary>One tab: its scroll view, the cards in it, and the two looks of its button.</summary>
public sealed record ShopTab(SceneObject Scroll, SceneObject Cards, SceneObject ActiveLook, SceneObject InactiveLook);

/// <summary>Switches between the storefront's four tabs.</summary>
public sealed class SwitchShopCategories : Component
{
    /// <summary>The tab that is shown, counted from 1: packs, units, spells, gems.</summary>
    public int shopCategory = 1;

    public required ShopTab[] tabs;
    public required DescriptionShop descriptionPanels;

    public void ClickPacks() => Show(1);

    public void ClickUnits() => Show(2);

    public void ClickSpells() => Show(3);

    public void ClickGems() => Show(4);

    public void Reset()
    {
        var shown = tabs[shopCategory - 1];
        foreach (var tab in tabs)
        {
            tab.Scroll.Active = tab.ActiveLook.Active = tab == shown;
            tab.InactiveLook.Active = tab != shown;
        }

        StoreCard.ResetCardsIn(shown.Cards);
        descriptionPanels.HideAllDescriptionPanels();
        descriptionPanels.Slide.PutAway();
    }

    protected override void OnStart() => Reset();

    private void Show(int category)
    {
        shopCategory = category;
        Reset();
    }
}
