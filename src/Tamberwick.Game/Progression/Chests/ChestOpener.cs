/*
 * Runs one opening of a chest, from the draw to the revealed prize. OpenCaseUI calls OpenChest,
 * which draws an entry and passes it to the subclass through ShowWonChestItem. The subclass has to
 * take the payment, call UnlockChestItem and call DealCard: OpenCase pays and unlocks inside the
 * claim, when the card is turned, while OpenCaseTrophy does both before dealing and passes a claim
 * that is simply true. RotateToFront asks the claim and then either reveals the card or closes the
 * screen.
 */
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Preparation.Cards;
using Tamberwick.Game.Preparation.Deck;

namespace Tamberwick.Game.Progression.Chests;

/// <summary>Draws from a chest and hands the prize over on a card. Its subclasses decide when it is paid for.</summary>
public abstract class ChestOpener : Component
{
    public required ChestSO chest;
    public required OpenCaseUI openCaseUI;
    public required Template<BaseCard> cardPrefab;
    public required ExclamationMarkDeck exclamationMarkDeck;
    public required BuyButton buyButton;
    public TextId congratsWordID = TextId.uiChestUnitCongrats;
    public float rotationDuration = 0.3f;
    public AudioChannel audioChannel = Channels.Audio;
    public AudioDataSO.UISounds chestCongratsSound = AudioDataSO.UISounds.ChestCongrats;
    public UnitUnlockedChannelSO unitUnlockedChannelSO = Channels.UnitUnlocked;
    public SpellUnlockedChannelSO spellUnlockedChannelSO = Channels.SpellUnlocked;

    public void OpenChest()
    {
        // The element type of the list decides which kind of entry can be drawn. A single unit
        // entry makes this a unit chest, and its spells are then left out.
        var entry = chest.IsUnitChest
            ? chest.OpenChest(UnitManager.Instance.GetAllUnlockedUnitNames())
            : chest.OpenChest(SpellManager.Instance.GetAllUnlockedSpellNames());
        if (entry is not null)
        {
            ShowWonChestItem(entry);
            return;
        }

        // An empty draw is an error only if the chest still reports something unowned. A chest
        // that is used up just closes the screen.
        if (chest.CanOpen())
            Log.Error("Chest item can not be identified");
        openCaseUI.CloseCaseUIAllUnlocked();
    }

    protected abstract void ShowWonChestItem(ChestItem entry);

    /// <summary>Lays the prize face down. At its turn, <paramref name="claim"/> says whether it is won.</summary>
    protected void DealCard(ChestItem entry, Func<bool> claim)
    {
        var card = cardPrefab.Instantiate(openCaseUI.card);
        if (entry.TryGetItem(out UnitName unit))
            card.CreateBaseCard(UnitManager.Instance.GetUnitTier(unit, 0), isEndless: false);
        else if (entry.TryGetItem(out SpellName spell))
            card.CreateBaseSpellCard(SpellManager.Instance.GetSpellTier(spell, 0).spellData, isEndless: false);
        card.ShowBackSide(isSpell: !chest.IsUnitChest);
        card.Owner.Require<Button>().SetAction(() => RotateToFront(card, claim));
        openCaseUI.ShowHint(TextId.uiChestTapToTurn);
    }

    protected void UnlockChestItem(ChestItem entry)
    {
        if (entry.TryGetItem(out UnitName unit))
        {
            UnitManager.Instance.UnlockUnit(unit);
            unitUnlockedChannelSO.RaiseEvent(this, new() { unitName = unit });
        }
        else if (entry.TryGetItem(out SpellName spell))
        {
            SpellManager.Instance.UnlockSpell(spell);
            spellUnlockedChannelSO.RaiseEvent(this, new() { SpellName = spell });
        }

        exclamationMarkDeck.ShowAndRemember();
        // OpenCase spends the gems before it calls this, and Collectables doesn't save, so this
        // one save records price and prize together.
        DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: true);
        // Asked after the unlock, so that winning the last unowned entry hides the button.
        buyButton.Owner.Active = chest.CanOpen();
    }

    private void RotateToFront(BaseCard card, Func<bool> claim)
    {
        // Blocked before the flip starts, because a second tap would run the claim again, and in
        // OpenCase that means a second charge.
        card.Owner.Require<Button>().Interactable = false;
        openCaseUI.StopShake();
        audioChannel.Play(this, AudioDataSO.UISounds.CardTurn);
        card.Owner.Flip(rotationDuration, () =>
        {
            if (claim())
                Reveal(card);
            else
                openCaseUI.CloseCaseUI();
        });
    }

    private void Reveal(BaseCard card)
    {
        if (card.unitSO is { } unit)
            card.ShowFrontSideUnit(unit);
        else
            card.ShowFrontSideSpell();
        audioChannel.Play(this, chestCongratsSound);
        openCaseUI.Celebrate(chest.IsUnitChest ? congratsWordID : TextId.uiChestSpellCongrats);
    }
}
