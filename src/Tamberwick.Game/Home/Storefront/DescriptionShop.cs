namespace Tamberwick.Game.Home.Storefront;

/// <summary>The rectangle in which the description panels come in from the left, one at a time.</summary>
public sealed class DescriptionShop : Component
{
    public DescriptionSlide Slide => field ??= new DescriptionSlide(Owner);

    public void HideAllDescriptionPanels()
    {
        foreach (var panel in Owner.Children)
            panel.Get<StorePanel>()?.Forget();
        Owner.SetChildrenActive(false);
    }
}
