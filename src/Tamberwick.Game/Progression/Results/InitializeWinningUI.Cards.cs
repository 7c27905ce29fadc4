/*
 * Deals the reward cards of the win screen and animates them in two independent strands.
 * ShowUnlockedItems, called once by Reveal, uses the first-win flag and the lists of new items
 * that CreateWinningScreen prepared. Units, spells and perks queue up in one sequence of flips,
 * while challenge, currency and upgrade cards grow one by one in a routine. The challenge and
 * currency cards stay in fields, because OnAdClosed later raises their amounts.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Preparation.Cards;
using Tamberwick.Game.Preparation.Upgrades;
using Tamberwick.Game.Progression.Challenges;
using Tamberwick.Game.Progression.Perks;

namespace Tamberwick.Game.Progression.Results;

// The reveal. Currencies and upgrades pop up one by one, while whatever is new to the collection is turned over.
public sealed partial class InitializeWinningUI
{
    public required SceneObject rewards;
    public required Template<CollectableCard> gemsAndRubyCardPrefab, rubyCardPrefab;
    public required Template<ChallengeCard> challengeCardPrefab;
    public required Template<BaseCard> unitCardPrefab, spellCardPrefab;
    public required Template<UpgradeCard> upgradeCardPrefab;
    public required Template<PerkCard> perkCardPrefab;
    public required Image[] challengeStars;
    public required Sprite challengeCompleted;
    public required ChallengePopup challengePopup;

    public float cardUIScale = 0.7f;
    public float rotationDuration = 0.4f;
    public float newItemWaitDuration = 0.3f;

    /// <summary>
    /// Null until DealCurrencyCard has run, so OnAdClosed must not come before the reveal.
    /// </summary>
    private CollectableCard collectableCard = null!;
    private List<ChallengeCard> challengeCards = [];

    public void ShowUnlockedItems(LevelType levelType)
    {
        var challenges = ChallengeManager.Instance;
        // Lights as many stars as there are completed challenges, from the first on, and never
        // more than the array holds.
        foreach (var star in challengeStars.Take(challenges.GetCompleted(levelType, currentLevelIndex).Length))
            star.Sprite = challengeCompleted;

        challengeCards = challenges.currentActiveChallenges.ConvertAll(challenge =>
        {
            var card = Deal(challengeCardPrefab);
            card.CreateChallengeCard(currentLevel.challengeGemsReward, challenges.GetChallengeText(challenge));
            return card;
        });
        // Must come before the list of popping cards is built, which reads the field set here.
        DealCurrencyCard();

        var flips = Owner.Sequence();
        DealUnitsAndSpells(flips);
        // Spreading DealUpgrades into the list is what runs it, so the upgrade cards are dealt
        // here, after the spells and before the perks.
        List<Component> popping = [.. challengeCards, collectableCard, .. DealUpgrades()];
        DealPerks(flips);

        // ConvertAll shrinks all these cards to 0 before the routine begins, so none shows at full
        // size while it waits its turn.
        StartRoutine(PopUp(popping.ConvertAll(card => card.Owner.Scaled(0))));
        challengePopup.ShowChallengeCompletedPopup();
    }

    /// <summary>
    /// A node without a Feedback is passed over silently.
    /// </summary>
    private static void Celebrate(SceneObject node) => node.Get<Feedback>()?.Play();

    private T Deal<T>(Template<T> template)
        where T : Component
    {
        var card = template.Instantiate(rewards);
        card.Owner.Scaled(cardUIScale);
        return card;
    }

    private void DealCurrencyCard()
    {
        // Gems belong to the first win only, so the template and the method that fills it must
        // follow the same flag.
        collectableCard = Deal(isFirstWin ? gemsAndRubyCardPrefab : rubyCardPrefab);
        if (isFirstWin)
            collectableCard.CreateGemsAndRubyCard(currentLevel.gemsToUnlock, currentLevel.rubiesToUnlock);
        else
            collectableCard.CreateRubiesCard(currentLevel.rubiesToUnlock);
    }

    private void DealUnitsAndSpells(Sequence flips)
    {
        foreach (var unit in newUnits)
        {
            var card = Deal(unitCardPrefab);
            card.CreateBaseCard(unit, isEndless: false);
            // The card is filled first and then covered; the flip uncovers it and, for a unit,
            // needs its data again.
            card.ShowBackSide(isSpell: false);
            TurnOver(flips, card.Owner, () => card.ShowFrontSideUnit(unit.unitData));
        }

        foreach (var spell in newSpells)
        {
            var card = Deal(spellCardPrefab);
            card.CreateBaseSpellCard(spell, isEndless: false);
            card.ShowBackSide(isSpell: true);
            TurnOver(flips, card.Owner, card.ShowFrontSideSpell);
        }
    }

    private IEnumerable<UpgradeCard> DealUpgrades()
    {
        // A repeated win deals no upgrade cards.
        foreach (var upgrade in isFirstWin ? currentLevel.unitUpgradesToUnlock : [])
        {
            var card = Deal(upgradeCardPrefab);
            card.CreateCardWinning(upgrade);
            yield return card;
        }
    }

    private void DealPerks(Sequence flips)
    {
        foreach (var perk in newPerks)
        {
            var card = Deal(perkCardPrefab);
            // A perk that was just unlocked has no levels bought, so its card is made for level 0.
            card.CreateCard(perk, 0);
            card.ShowBackSide();
            TurnOver(flips, card.Owner, card.ShowFrontSide);
        }
    }

    // The next card begins to turn while this one is still being laid flat.
    private void TurnOver(Sequence flips, SceneObject card, Action showFront) => flips
        .Call(() => card.Flip(rotationDuration, showFront + (() => Celebrate(card))))
        .Wait(rotationDuration);

    private IEnumerable<Wait> PopUp(List<SceneObject> cards)
    {
        foreach (var card in cards)
        {
            // The wait is as long as the growth, so a card celebrates at full size, just as the
            // next one starts. Four cards take 4 × 0.3 = 1.2 seconds, and the reward button
            // follows 0.5 seconds later.
            card.TweenScale(cardUIScale, newItemWaitDuration).Eased(Ease.OutBack);
            yield return Wait.Seconds(newItemWaitDuration);
            Celebrate(card);
        }

        yield return Wait.Seconds(0.5f);
        Celebrate(rewardButton.Owner);
    }
}
