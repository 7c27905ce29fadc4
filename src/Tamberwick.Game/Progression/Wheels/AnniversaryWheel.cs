using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Preparation.Deck;
using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Game.Progression.Wheels;

/// <summary>A hero on the anniversary wheel, with what shows that it is still to be won or won already.</summary>
/// <param name="Icon">The hero as it stands in its sector.</param>
/// <param name="WheelWithout">The wheel's face once that sector is a blank.</param>
public sealed record RoyalPrize(
    UnitName Unit, int Sector, Sprite Portrait, SceneObject Icon, SceneObject WonMark, Sprite WheelWithout)
{
    public bool IsUnlocked => UnitManager.Instance.IsUnitUnlocked(Unit);
}

/// <summary>The wheel that is spun for gems. Two sectors hold the King and the Queen; the rest are blanks.</summary>
public sealed class AnniversaryWheel : PrizeWheel
{
    public const int KingSector = 2, QueenSector = 6;

    public required RoyalPrize king, queen;
    public required Button spinButton;
    public required Image wheel, winUnit;
    public required Feedback winFx;
    public required SceneObject winPopup, anniWheelStat, finishText, completeWheel, titleTimerText;
    public required ExclamationMarkDeck exclamationMarkDeck;
    public UnitUnlockedChannelSO unitUnlockedChannelSO = Channels.UnitUnlocked;
    public int price = 100;

    public static bool IsFinished =>
        UnitManager.Instance.IsUnitUnlocked(UnitName.King) && UnitManager.Instance.IsUnitUnlocked(UnitName.Queen);

    private RoyalPrize[] Prizes => [king, queen];

    public void Rotate()
    {
        spinButton.Interactable = false;
        if (IsSpinning || !Collectables.Instance.TrySpendGems(price))
            return;

        DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: true);
        Spin();
    }

    protected override void OnEnabled() => ShowState();

    protected override void Pay(int sector)
    {
        var prize = Array.Find(Prizes, prize => prize.Sector == sector);
        if (prize is null)
            SettleOn(sector, loseSound);
        else if (!prize.IsUnlocked)
            Win(prize);
        ShowState();
    }

    private void Win(RoyalPrize prize)
    {
        SettleOn(prize.Sector, winSound);
        UnitManager.Instance.UnlockUnit(prize.Unit);
        unitUnlockedChannelSO.RaiseEvent(this, new() { unitName = prize.Unit });
        exclamationMarkDeck.ShowExclamationMarkDeck();
        DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: true);

        (winPopup.Active, winUnit.Sprite) = (true, prize.Portrait);
        winFx.Play();
    }

    private void ShowState()
    {
        spinButton.Interactable = Collectables.Instance.gems >= price;
        foreach (var prize in Prizes.Where(prize => prize.IsUnlocked))
            (prize.Icon.Active, prize.WonMark.Active, wheel.Sprite) = (false, true, prize.WheelWithout);

        finishText.Active = IsFinished;
        if (IsFinished)
            spinButton.Owner.Active = anniWheelStat.Active = titleTimerText.Active = completeWheel.Active = false;
    }
}
