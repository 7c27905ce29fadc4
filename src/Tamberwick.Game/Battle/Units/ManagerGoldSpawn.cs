namespace Tamberwick.Game.Battle.Units;

/// <summary>Earns gold for the run with each attack of its unit, and shows it as a coin.</summary>
public sealed class ManagerGoldSpawn : Component
{
    // An endless battle can be drawn out at will, so it pays next to nothing.
    private const int EndlessGold = 1;

    private static readonly Vector3 coinOffset = new(0, 0.5f, 0);

    /// <summary>Carries a label for the amount, and removes itself.</summary>
    public required Template coinPrefab;

    public required int goldPerSec;

    private bool isEndless;

    protected override void OnStart()
    {
        isEndless = GameData.currentLevel is { isEndless: true };
        Owner.GetInParents<UnitBehaviour>()!.OnUnitAttack += (_, _) => Earn(isEndless ? EndlessGold : goldPerSec);
    }

    private void Earn(int gold)
    {
        coinPrefab.Instantiate(Position + coinOffset).GetInChildren<Label>()!.Text = gold.ToText();
        GameData.AddGold(gold);
    }
}
