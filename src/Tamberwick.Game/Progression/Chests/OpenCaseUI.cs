using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;

namespace Tamberwick.Game.Progression.Chests;

/// <summary>The screen of an opening: a pulsing chest, the card that rises from it and the celebration.</summary>
/// <remarks>Switching its object on starts an opening. The <see cref="ChestOpener"/> there provides the card.</remarks>
public sealed class OpenCaseUI : Component
{
    private const float SmallCard = 0.4f;
    private const float RiseSeconds = 1;

    private Tween? scaleTween, scaleTween2, cardRise, cardRotateLoop;

    public required SceneObject caseImage, glow, goldAnimation;

    /// <summary>The open chest, with the dust that it throws up.</summary>
    public required Feedback imageDust;

    /// <summary>The holder of the won card, and where it comes to rest.</summary>
    public required SceneObject card;

    public required Vector2 cardPosition;

    /// <summary>The tap that opens the chest, and in the end closes the screen.</summary>
    public required Button openButton;

    /// <summary>Says what the next tap does.</summary>
    public required Label openText;

    public required Typewriter congratsText;
    public required Feedback celebration;

    /// <summary>The menu's information panel, which gives way to the screen.</summary>
    public required SceneObject info;

    public AudioChannel channel = Channels.Audio;
    public AudioDataSO.UISounds uiSoundType = AudioDataSO.UISounds.ChestOpen;

    public void OpenCase()
    {
        StopMotion();
        glow.Active = caseImage.Active = openButton.Owner.Active = openText.Owner.Active = false;
        imageDust.Owner.Active = card.Active = true;
        imageDust.Play();
        PlayCardAnimation();
        channel.Play(this, uiSoundType);
        Owner.Require<ChestOpener>().OpenChest();
    }

    public void ShowHint(TextId hint)
    {
        openText.Owner.Active = true;
        openText.Show(hint);
    }

    /// <summary>Holds the card upright for its turn.</summary>
    public void StopShake()
    {
        cardRotateLoop?.Stop();
        card.Rotation = 0;
        openText.Owner.Active = false;
    }

    public void Celebrate(TextId congratulation)
    {
        goldAnimation.Active = congratsText.Owner.Active = openButton.Owner.Active = true;
        congratsText.Type(congratulation);
        celebration.Play();
        ShowHint(TextId.uiChestTapToClose);
        openButton.SetAction(CloseCaseUI);
    }

    public void CloseCaseUI()
    {
        StopMotion();
        card.DestroyChildren();
        (info.Active, Owner.Active) = (true, false);
    }

    /// <summary>Leaves an opening that has no card to show.</summary>
    public void CloseCaseUIAllUnlocked() => CloseCaseUI();

    protected override void OnEnabled()
    {
        info.Active = card.Active = imageDust.Owner.Active = goldAnimation.Active = congratsText.Owner.Active = false;
        glow.Active = caseImage.Active = openButton.Owner.Active = true;
        ShowHint(TextId.uiChestTapToOpen);
        openButton.SetAction(OpenCase);
        scaleTween = Pulse(caseImage, 1.1f);
        scaleTween2 = Pulse(glow, 1.5f);
    }

    private static Tween Pulse(SceneObject node, float scale) =>
        node.Scaled(1).TweenScale(scale, 0.5f).Eased(Ease.InOutQuad).BackAndForth();

    private void PlayCardAnimation()
    {
        card.Rotated(0).Scaled(SmallCard).At(imageDust.Owner.LocalPosition);
        cardRise = card.Sequence()
            .Then(card.TweenAnchored(cardPosition, RiseSeconds).Eased(Ease.OutQuad))
            .Meanwhile(card.TweenScale(1, RiseSeconds).Eased(Ease.OutBack));
        cardRotateLoop = card.ShakeRotation(3, swings: 5, seconds: 1).Looping();
    }

    private void StopMotion()
    {
        foreach (var tween in new[] { scaleTween, scaleTween2, cardRise, cardRotateLoop })
            tween?.Stop();
    }
}
