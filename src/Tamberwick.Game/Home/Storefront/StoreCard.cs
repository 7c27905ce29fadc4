using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;
using static Tamberwick.Game.Battle.Audio.AudioDataSO;

namespace Tamberwick.Game.Home.Storefront;

/// <summary>A card's background, with its highlighted and its normal picture, and the panels that cards open.</summary>
public sealed record CardFace(Image CardBg, Sprite SelSprite, Sprite DefSprite, DescriptionShop DescriptionShop);

/// <summary>Any card of the storefront: a tap highlights it, alone among its neighbours, and opens its panel.</summary>
public abstract class StoreCard : Component
{
    public required CardFace face;
    public AudioChannel channel = Channels.Audio;
    public UISounds? uiSoundType = UISounds.SelectCard;

    protected Button Button => Owner.Require<Button>();

    protected abstract StorePanel Panel { get; }

    public static void ResetCardsIn(SceneObject container)
    {
        foreach (var child in container.Children)
            child.Get<StoreCard>()?.ResetCardBackground();
    }

    /// <summary>Fills the card and binds its tap. It may be called again at any time.</summary>
    public virtual void InitializeUI() => Button.SetAction(OnTapped);

    public void ResetCardBackground() => face.CardBg.Sprite = face.DefSprite;

    protected virtual void FillDescription() { }

    private void OnTapped()
    {
        OpenDescription();
        if (uiSoundType is { } sound)
            channel.Play(this, sound);
        ResetCardsIn(Owner.Parent!);
        face.CardBg.Sprite = face.SelSprite;
        Owner.Get<Feedback>()?.Play();
    }

    private void OpenDescription()
    {
        face.DescriptionShop.HideAllDescriptionPanels();
        Panel.Owner.Active = true;
        FillDescription();
        face.DescriptionShop.Slide.SlideIn();
    }
}
