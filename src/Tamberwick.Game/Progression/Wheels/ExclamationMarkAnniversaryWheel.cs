using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Game.Progression.Wheels;

/// <summary>Marks the anniversary's entry while the player can pay for a spin.</summary>
public sealed class ExclamationMarkAnniversaryWheel : Component
{
    public required SceneObject exclamationMark;
    public int price = 100;

    protected override void OnFrame() => exclamationMark.Active = Collectables.Instance.gems >= price;
}
