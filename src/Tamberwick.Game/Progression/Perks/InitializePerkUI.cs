/*
 * Lists the unlocked perks as cards and lets the player buy or reset the chosen one. OnStart
 * builds the cards from the manager, and AddNewPerkToUI adds later ones. Select ties the two
 * buttons to a card, and their actions go through BuyPerk or ResetPerk. The manager holds the
 * levels; the cards only picture them, so each change ends in ShowDetails, which reads the level
 * afresh.
 */
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Game.Progression.Perks;

/// <summary>The perk screen: a card for each unlocked perk, and a panel to buy or reset the chosen one.</summary>
public sealed class InitializePerkUI : Component
{
    public required Template<PerkCard> perkCardPrefab;
    public required float cardScale;
    public required Sprite selectedPerk, unselectedPerk;

    /// <summary>The places after the cards that tell how to get a perk. Each gives way to its perk's card.</summary>
    public required Dictionary<Perk, SceneObject> lockedSlots;

    /// <summary>The hint stands in for the details, and their buttons, until a card is chosen.</summary>
    public required SceneObject hint, details;

    public required Image icon;
    public required Label perkName, levelText, description;
    public required RubyButton buyButton;
    public required Button resetButton, switchButton;
    public required Feedback bought;
    public AudioChannel audioChannel = Channels.Audio;
    public StatOfUnitChangedChannelSO statOfUnitChangedChannel = Channels.UnitStats;

    private readonly List<PerkCard> cards = [];
    private PerkCard? selected;
    private bool isInitialized;

    private static PerksManager Manager => PerksManager.Instance;

    /// <summary>
    /// Does nothing before OnStart, which makes a card for each unlocked perk itself; adding one
    /// earlier would show it twice.
    /// </summary>
    public void AddNewPerkToUI(PerkSO perk)
    {
        if (isInitialized)
            AddCard(perk);
    }

    public void BuyPerk(PerkSO perk, PerkCard card)
    {
        var level = Manager.GetPerkLevel(perk.perk);
        // The order matters: the level check keeps price[level] in range, and rubies are spent
        // last, so a perk at its maximum costs nothing.
        if (level < perk.maxLevel && Collectables.Instance.TrySpendRubies(perk.price[level]))
        {
            Manager.AddPerk(perk.perk);
            // The bought count is also the index of the new level: with 2 bought, this applies
            // level 2, the third, and the badge then shows 3.
            perk.ActivatePerk(level);
            DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: true);
            statOfUnitChangedChannel.RaiseEvent(this, new());
            card.UpdateCard(level + 1);
            bought.Play();
        }

        // Runs after a refused purchase too, so the panel always matches the manager.
        ShowDetails();
    }

    public void ResetPerk(PerkSO perk, PerkCard card)
    {
        card.ResetPerkLevel();
        Manager.ResetPerk(perk);
        ShowDetails();
    }

    /// <summary>
    /// Resets only the badges. The manager's levels must be cleared by the caller, or the details
    /// still show the old ones.
    /// </summary>
    public void ResetPerkLevel()
    {
        cards.ForEach(card => card.ResetPerkLevel());
        ShowDetails();
    }

    public void ChangeDescription(PerkSO perk, int level) => description.Show(() => perk.GetPerkDescription(level));

    public void UnselectAllCards() => cards.ForEach(card => card.image.Sprite = unselectedPerk);

    public void InitializeSwitchButton() => switchButton.SetAction(Manager.SwitchtoPowerLevel);

    protected override void OnStart()
    {
        // The flag goes up only after this pass, so that AddNewPerkToUI stays shut while the first
        // cards are made.
        Manager.Unlocked.ForEach(AddCard);
        isInitialized = true;

        // Rubies come and go elsewhere while a card stays chosen.
        Channels.Currencies.OnCollectableChanged.Listen(this, (_, _) => ShowDetails());
        ShowDetails();
    }

    private void AddCard(PerkSO perk)
    {
        var card = perkCardPrefab.Instantiate(Owner);
        card.Owner.Name = perk.name;
        card.Owner.Scale *= cardScale;
        // The count is taken before the card is added, so each card goes behind the earlier cards
        // and ahead of the locked places.
        card.Owner.SiblingIndex = cards.Count;
        card.Owner.Require<Button>().SetAction(() => Select(card));
        card.CreateCard(perk, Manager.GetPerkLevel(perk.perk));
        cards.Add(card);
        // A perk without a locked place is simply passed over.
        lockedSlots.GetValueOrDefault(perk.perk)?.Active = false;
    }

    private void Select(PerkCard card)
    {
        selected = card;
        // Clears every card first; done after the next line, it would wipe the new highlight as
        // well.
        UnselectAllCards();
        card.image.Sprite = selectedPerk;
        card.Owner.Require<Feedback>().Play();
        audioChannel.Play(this, AudioDataSO.UISounds.SelectCard);

        // The action captures this card, so it has to be set again at each selection, or the
        // button would buy for the card chosen before.
        buyButton.button.SetAction(() =>
        {
            BuyPerk(card.perkSO, card);
            audioChannel.Play(this, AudioDataSO.UISounds.BuyItem);
        });
        resetButton.SetAction(() =>
        {
            ResetPerk(card.perkSO, card);
            audioChannel.Play(this, AudioDataSO.UISounds.DeselectCard);
        });
        ShowDetails();
    }

    /// <summary>
    /// Shows the next level to buy, or the last one when all are bought. With a maximum of 3 and 1
    /// bought, it offers level 2 of 3 at price[1]; with 3 bought, it describes index 2 and passes
    /// no price, since price[3] doesn't exist.
    /// </summary>
    private void ShowDetails()
    {
        (hint.Active, details.Active) = (selected is null, selected is not null);
        if (selected?.perkSO is not { } perk)
            return;

        var level = Manager.GetPerkLevel(perk.perk);
        var isAtMax = level == perk.maxLevel;
        icon.Sprite = perk.image;
        perkName.Show(perk.perkName);
        levelText.Show(() => isAtMax ? TextId.uiPerkMastered.Text() : TextId.uiPerkNext.Text(level + 1, perk.maxLevel));
        ChangeDescription(perk, isAtMax ? level - 1 : level);
        buyButton.ShowPrice(isAtMax ? null : perk.price[level]);
        // With no level bought there is nothing to reset.
        resetButton.Interactable = level > 0;
    }
}
