using Tamberwick.Game.Home.Storefront;

namespace Tamberwick.Game.Progression.Wheels;

/// <summary>The extra spin of the daily wheel. It waits for the wheel to be still, or it would be lost.</summary>
public sealed class RewardedVideoAdWheel() : BonusButton("LastAdWatchTimeWheel", TextId.uiSpin)
{
    public required fortuneWheel fortuneWheel;

    protected override bool CanGrant => !fortuneWheel.IsSpinning;

    protected override void Grant() => fortuneWheel.Rotate();
}
