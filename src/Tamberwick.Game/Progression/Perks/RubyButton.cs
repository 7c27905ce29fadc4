using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Game.Progression.Perks;

/// <summary>A buy button that shows a price in rubies, and is off while the player cannot pay it.</summary>
public sealed class RubyButton : Component
{
    public required Button button;
    public required Label label;
    public required SceneObject ruby;

    /// <summary>Shows the next price, or "MAX" when there is none.</summary>
    public void ShowPrice(int? price)
    {
        button.Interactable = price <= Collectables.Instance.GetRubies();
        ruby.Active = price is not null;
        label.Show(() => price?.ToText() ?? TextId.uiMaxLevel.Text());
    }
}
