/*
 * Listens to the currency channel from its creation on and writes each announced total of its
 * currency into the label.
 */
using Tamberwick.Game.Battle.Events;

namespace Tamberwick.Game.Progression.Currencies;

/// <summary>Keeps a label at the total of one currency.</summary>
public sealed class SetCollectableUIText : Component
{
    public CollectableUIChannelSO collectableUIChannelSO = Channels.Currencies;
    public required CollectableType collectableType;
    public required Label collectableText;

    protected override void OnCreated() => collectableUIChannelSO.OnCollectableChanged.Listen(this, SetText);

    private void SetText(object sender, CollectableUIChannelSO.OnCollectableChangedArgs e)
    {
        // An event holds totals only for the currencies it concerns, so after AddGems a ruby label
        // finds no entry and keeps its text.
        if (e.collectableValuesToChange.TryGetValue(collectableType, out var total))
            collectableText.Text = total.ToText();
    }
}
