/*
 * Turns an offered card from its back to its front. StartRotating lays the back up at a turn of
 * 180 and schedules RotateCard, whose flip swaps the sides at 90 and ends flat at 0. The swap also
 * sets facedUp, which CardTake reads to decide whether a click counts.
 */
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;

namespace Tamberwick.Game.Preparation.Cards;

/// <summary>Turns an offered card face up, after its neighbours to the left.</summary>
public sealed class CardRotate : Component
{
    public required BaseCard card;
    public float waitForRotation = 1;

    /// <summary>The seconds of each half of the turn.</summary>
    public float rotationDuration = 1;

    public AudioChannel audioChannel = Channels.Audio;
    public AudioDataSO.UISounds cardFlip = AudioDataSO.UISounds.CardTurn;
    public bool shouldRotateOnStart;
    public bool isSpell;
    public Feedback? feedback;

    public bool facedUp { get; private set; }

    public void StartRotating(bool isSpell)
    {
        this.isSpell = isSpell;
        ShowBackSide();
        Owner.Turn = 180;
        // With the default times the card at sibling index 2 waits 1 + 1 * 2 * 2 = 5 seconds, just
        // when the one at index 1, which started at 3, lies flat.
        waitForRotation += rotationDuration * 2 * Owner.SiblingIndex;
        After(waitForRotation, RotateCard);
    }

    public void RotateCard()
    {
        audioChannel.Play(this, cardFlip);
        Owner.Flip(rotationDuration, ShowFrontSide);
    }

    public void RotateToBack() => Owner.Flip(rotationDuration, ShowBackSide);

    protected override void OnStart()
    {
        if (shouldRotateOnStart)
            StartRotating(isSpell);
    }

    private void ShowBackSide()
    {
        facedUp = false;
        card.ShowBackSide(isSpell);
    }

    private void ShowFrontSide()
    {
        facedUp = true;
        if (isSpell)
            card.ShowFrontSideSpell();
        else
            card.ShowFrontSideUnit(card.unitSO!);
        feedback?.Play();
    }
}
