/*
 * Builds the track of power-level cards and sells the next step. OnStart calls InitializeUI, which
 * makes a card for each step in order, so a card's index in the list is its step. Buy spends the
 * rubies, raises the level, saves, and then moves the highlight and the scroll position on. The
 * manager owns the level, and everything shown is worked out from Bought.
 */
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Game.Progression.Perks;

/// <summary>The power-level screen: a card for each step of the track, and the button that buys the next.</summary>
public sealed class InitializePowerLevelUI : Component
{
    private const float ScrollDelay = 0.5f, ScrollSeconds = 0.3f;

    public required PowerLevelManager powerManager;
    public required Template<PowerLevelCard> powerLevelPrefab, powerLevelWithPerkPrefab;
    public required ScrollView track;
    public required Label progressText, nextText;
    public required Image progressBar;
    public required RubyButton buyButton;
    public required Button switchButton;
    public AudioChannel audioChannel = Channels.Audio;
    public StatOfUnitChangedChannelSO statOfUnitChangedChannel = Channels.UnitStats;

    private readonly List<PowerLevelCard> cards = [];
    private Tween? scrolling;

    /// <summary>
    /// The number of steps bought is also the index of the next one. Once the track is full it
    /// equals StepCount, which is one past the last card.
    /// </summary>
    private int Bought => Math.Min(powerManager.GetCurrentPowerLevel(), powerManager.StepCount);

    public void CheckPowerLevelBuyButtonClickable() =>
        buyButton.ShowPrice(powerManager.IsLastLevel() ? null : powerManager.GetCurrentPowerLevelPrice());

    public void InitializeUI()
    {
        for (var step = 0; step < powerManager.StepCount; step++)
        {
            var card = powerManager.PerkAt(step) is { } perk
                ? CreatePowerLevelWithPerk(powerManager.KindAt(step), perk)
                : CreatePowerLevel(powerManager.KindAt(step));
            // With 2 bought, cards 0 and 1 look bought, card 2 is highlighted and the rest are
            // dimmed.
            if (step < Bought)
                card.Activate();
            else if (step > Bought)
                card.Deactivate();
            else
                card.HighlightCard();
        }

        // No step follows the last card, so its connection is hidden. The track needs at least one
        // step, or this index fails.
        cards[^1].powerLevelCard.connection.Owner.Active = false;
        // The cards must have their places before the track can be centred on one of them.
        track.Content.Require<Layout>().Arrange();
        CenterOnNextStep();
        ShowProgress();
        buyButton.button.SetAction(Buy);
    }

    public PowerLevelCard CreatePowerLevel(PowerLevelSO powerLevel) => AddCard(powerLevelPrefab, powerLevel, null);

    public PowerLevelCard CreatePowerLevelWithPerk(PowerLevelSO powerLevel, PerkSO perk) =>
        AddCard(powerLevelWithPerkPrefab, powerLevel, perk);

    /// <summary>Moves the highlight on to a step, and gives the one before it the bought look.</summary>
    public void ActivateNextPowerLevel(int powerLevel)
    {
        // Either card may be missing: at 0 there is none before, and after the last purchase there
        // is none to highlight. Both then come out null and are skipped.
        var (previous, next) = (cards.ElementAtOrDefault(powerLevel - 1), cards.ElementAtOrDefault(powerLevel));
        previous?.RemoveHighlight();
        previous?.Activate();
        previous?.bought.Play();
        next?.RemoveDeactivation();
        next?.HighlightCard();
    }

    public void InitializeSwitchButton() => switchButton.SetAction(PerksManager.Instance.SwitchtoPerks);

    /// <summary>
    /// This can run before OnStart has made the cards. Centring would then ask for index -1, hence
    /// the check on the count.
    /// </summary>
    protected override void OnEnabled()
    {
        CheckPowerLevelBuyButtonClickable();
        if (cards.Count > 0)
            CenterOnNextStep();
    }

    protected override void OnStart() => InitializeUI();

    private PowerLevelCard AddCard(Template<PowerLevelCard> template, PowerLevelSO powerLevel, PerkSO? perk)
    {
        var card = template.Instantiate(track.Content);
        cards.Add(card);
        card.Owner.Name = $"Step{cards.Count}";
        // The card is already in the list, so its number counts from 1.
        card.number.Text = cards.Count.ToText();
        card.CreateCard(powerLevel, perk);
        return card;
    }

    private void Buy()
    {
        var price = powerManager.GetCurrentPowerLevelPrice();
        if (!powerManager.IsLastLevel() && Collectables.Instance.TrySpendRubies(price))
        {
            // The perk is handled while the power level still stands at the step being bought; the
            // next line moves it on. Saving comes after both, so that the record holds the two
            // together.
            powerManager.UnlockNewPerkIfPossible();
            powerManager.IncreasePowerLevel();
            statOfUnitChangedChannel.RaiseEvent(this, new());
            DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: true);

            audioChannel.Play(this, AudioDataSO.UISounds.BuyItem);
            // Bought is read after the increase: going from 3 to 4, card 3 gets the bought look
            // and card 4 the highlight.
            ActivateNextPowerLevel(Bought);

            // The track stands still while the bought step sparkles.
            After(ScrollDelay, ScrollToNextStep);
        }

        // Refreshes the price and the progress after a refused purchase as well.
        ShowProgress();
    }

    private void ShowProgress()
    {
        var (bought, steps) = (Bought, powerManager.StepCount);
        progressText.Show(() => TextId.uiPowerProgress.Text(bought, steps));
        // The cast keeps this from being a whole-number division, which would give 0 until the
        // track is full.
        progressBar.FillAmount = bought / (float)steps;
        nextText.Show(() => bought < steps ? powerManager.KindAt(bought).GetDescription() : TextId.uiPowerFull.Text());
        CheckPowerLevelBuyButtonClickable();
    }

    /// <summary>
    /// When all steps are bought the index would be one too high, so the last card is centred
    /// instead.
    /// </summary>
    private void CenterOnNextStep() => track.Center(cards[Math.Min(Bought, cards.Count - 1)].Owner);

    /// <summary>
    /// Finds the target by centring at once and reading the offset, then puts the old offset back
    /// and glides between the two.
    /// </summary>
    private void ScrollToNextStep()
    {
        var from = track.Offset;
        CenterOnNextStep();
        var to = track.Offset;

        track.Offset = from;
        // Ends a glide still under way from an earlier purchase, or both would write the offset.
        scrolling?.Stop();
        scrolling = track.Owner.TweenValue(from, to, ScrollSeconds, offset => track.Offset = offset);
    }
}
