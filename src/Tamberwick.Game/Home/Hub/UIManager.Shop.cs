namespace Tamberwick.Game.Home.Hub;

// The shop's two panels: the offers and the free gifts. The label of the switch names the one that it leads to.
public sealed partial class UIManager
{
    public required SceneObject shopKeys, shopMoney;
    public required Label shopButtonText;
    public TextId shopButtonKey = TextId.uiShopKeys, shopButtonMoney = TextId.uiShopMoney;

    public bool shopKeyOpen { get; private set; } = true;

    public void switchShops() => ShowShopPanel(keys: !shopKeyOpen);

    private void ShowShopPanel(bool keys)
    {
        (shopKeyOpen, shopKeys.Active, shopMoney.Active) = (keys, keys, !keys);
        shopButtonText.Show(keys ? shopButtonKey : shopButtonMoney);
    }
}
