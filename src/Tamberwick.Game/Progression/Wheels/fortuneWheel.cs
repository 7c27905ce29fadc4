using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Game.Progression.Wheels;

/// <summary>What a sector of the daily wheel shows and pays: gems, or else rubies.</summary>
public sealed record WheelPrize(Sprite Icon, int Amount, bool Gems);

/// <summary>The daily wheel, on which every sector pays gems or rubies.</summary>
public sealed class fortuneWheel : PrizeWheel
{
    public required IReadOnlyList<WheelPrize> prizes;
    public required SceneObject rewardPanel;
    public required Image rewardIcon;
    public required Label rewardText;
    public required Feedback rewardFx;

    public void Rotate()
    {
        rewardPanel.Active = false;
        if (!IsSpinning)
            Spin();
    }

    public void Win(WheelPrize prize)
    {
        rewardPanel.Active = true;
        (rewardIcon.Sprite, rewardText.Text) = (prize.Icon, $"+{prize.Amount.ToText()}");
        rewardFx.Play();
        if (prize.Gems)
            Collectables.Instance.AddGems(prize.Amount);
        else
            Collectables.Instance.AddRubies(prize.Amount);
        DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: true);
    }

    protected override void OnEnabled() => rewardPanel.Active = false;

    protected override void Pay(int sector)
    {
        SettleOn(sector, winSound);
        Win(prizes[sector]);
    }
}
