namespace Tamberwick.Game.Progression.Chests;

/// <summary>A chest's buy button, which is off and grey while the player cannot pay.</summary>
public class BuyButton : Component
{
    public required Button button;
    public required Label costText;

    public void ShowPrice(int price, int balance)
    {
        costText.Text = price.ToText();
        costText.Color = balance >= price ? Color.White : Color.Grey;
        button.Interactable = balance >= price;
    }
}
