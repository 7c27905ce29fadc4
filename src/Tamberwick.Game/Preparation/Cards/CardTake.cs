/*
 * Offers one unit or spell and carries out the player's pick. One of the two Offer overloads must
 * fill the card before it can be taken, and which one ran decides whether unitTier or spell is
 * set. A click then runs Take, which starts the exit animations, locks the row, books the gold and
 * the pick, and chooses the next screen. The animations run on timers, so the booking does not
 * wait for them.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Home.Hub;

namespace Tamberwick.Game.Preparation.Cards;

/// <summary>An offered card. Taking it adds its unit or spell to the run and leads on to whatever comes next.</summary>
public sealed class CardTake : Component
{
    private const float TakenY = -8;
    private const float PassedOverX = -15;

    public required BaseCard card;
    public required CardRotate flip;
    public required Button button;
    public required SceneChanging sceneChanging;

    /// <summary>The pick of a spell, which follows the first pick of a unit.</summary>
    public SceneObject? spellList;

    /// <summary>Whether the card is offered after a wave.</summary>
    public bool isGameScene;

    public float moveCardsToLeftTime = 0.2f;
    public float moveSpellCardsInTime = 0.5f;
    public float moveCardDownDuration = 0.3f;
    public float moveCardLeftDuration = 0.5f;
    public AudioChannel audioChannel = Channels.Audio;
    public AudioDataSO.UISounds cardTake = AudioDataSO.UISounds.CardTake;

    public UnitTier? unitTier { get; private set; }

    public Spell? spell { get; private set; }

    public bool isSpellCard => spell is not null;

    /// <summary>
    /// Reads isGameScene, so that flag must be set before Offer is called.
    /// </summary>
    private bool PaysGold => isGameScene && GameData.currentLevel is { isEndless: true };

    public void Offer(UnitTier tier)
    {
        unitTier = tier;
        // The amount is drawn before the card is filled, and Take later pays out the amount held
        // by the card's own data.
        if (PaysGold)
            tier.unitData.SetRandomGold();
        card.CreateBaseCard(tier, PaysGold);
    }

    public void Offer(Spell kind)
    {
        spell = kind;
        var data = kind.GetSpellDataOfCurrentTier();
        if (PaysGold)
            data.SetRandomGold();
        card.CreateBaseSpellCard(data, PaysGold);
    }

    protected override void OnStart() => button.Clicked += Take;

    private void Take()
    {
        // A click that was meant for the battle must not pick a card unseen.
        if (!flip.facedUp)
            return;

        MoveCardDown();
        After(moveCardsToLeftTime, MoveOtherCardsToTheLeft);
        audioChannel.Play(this, cardTake);
        // This card's button is switched off along with its neighbours', so one row yields a
        // single pick.
        foreach (var offered in Owner.Parent!.GetAllInChildren<CardTake>())
            offered.button.Interactable = false;

        if (PaysGold)
            GameData.AddGold(isSpellCard ? card.spellSO!.randomGoldAmount : card.unitSO!.randomGoldAmount);
        spell?.AddSpellToInventory();
        unitTier?.IncreaseUnitNumber();

        // After a wave the shop follows. In the opening picks a set spellList leads on to the
        // spells, provided that some can still be picked; otherwise the stored level scene loads,
        // or Home if none is stored.
        if (isGameScene)
            sceneChanging.SwitchScenes(SceneNames.Shop);
        else if (spellList is not null && SpellManager.Instance.GetNumberOfPossibleSpells() > 0)
            After(moveSpellCardsInTime, () => MoveSpellCardsIn(spellList));
        else
            sceneChanging.SwitchScenes(Preferences.Current.GetString(SceneNames.LevelSceneKey, SceneNames.Home));
    }

    private void MoveCardDown()
    {
        Owner.TweenWorldY(TakenY, moveCardDownDuration).Eased(Ease.InBack);
        // The fade lasts 0.3 * 1.2 = 0.36 seconds by default, a little longer than the drop.
        Owner.TweenOpacity(0, moveCardDownDuration * 1.2f).Eased(Ease.InCubic);
    }

    private void MoveOtherCardsToTheLeft()
    {
        foreach (var other in Owner.Parent!.Children.Where(other => other != Owner))
            other.TweenWorldX(PassedOverX, moveCardLeftDuration).Eased(Ease.InQuad);
    }

    private void MoveSpellCardsIn(SceneObject list)
    {
        // Switching the list on lets it deal its cards, offset from their places; SlideIn then
        // eases them there.
        list.Active = true;
        list.Require<InitializeFirstBuyUI>().SlideIn(moveCardLeftDuration);
    }
}
