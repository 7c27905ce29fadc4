using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;
using static Tamberwick.Game.Battle.Audio.AudioDataSO;

namespace Tamberwick.Game.Home.Storefront;

/// <summary>What every description panel has: a name, a picture, a text, and a button with a caption.</summary>
public sealed record PanelParts(Typewriter Name, Image Picture, Label Description, Button Button, Label Caption);

/// <summary>A panel that tells about the tapped card. It lies in a <see cref="DescriptionShop"/>.</summary>
public abstract class StorePanel : Component
{
    public required PanelParts parts;
    public AudioChannel channel = Channels.Audio;

    protected virtual UISounds? CloseSound => UISounds.Button;

    public void CloseDescription()
    {
        if (CloseSound is { } sound)
            channel.Play(this, sound);
        Owner.GetInParents<DescriptionShop>()!.Slide.SlideOut();
    }

    /// <summary>
    /// The store has hidden the panel: a card that opens it again without filling it must not sell what it held.
    /// A panel that goes out of sight with the view around it, as under the free gifts, is not forgotten.
    /// </summary>
    public virtual void Forget() => parts.Button.SetAction(null);

    protected void OpenButton(Func<string> caption, Action action)
    {
        ShowButton(caption, Color.Hex(0xa44815), action);
        parts.Button.Owner.Get<Feedback>()?.Play();
    }

    protected void ShutButton(Func<string> caption) => ShowButton(caption, Color.Grey, action: null);

    protected void Celebrate()
    {
        channel.Play(this, UISounds.BuyItem);
        parts.Picture.Owner.Get<Feedback>()?.Play();
    }

    private void ShowButton(Func<string> caption, Color color, Action? action)
    {
        parts.Caption.Show(caption);
        (parts.Caption.Color, parts.Button.Interactable) = (color, action is not null);
        parts.Button.SetAction(action);
    }
}
