/*
 * Gives each monster of the EnemyManager a stack of its own under this object when the scene
 * starts, with a card whose count is the monster's own quantity.
 */
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Preparation.Cards;

namespace Tamberwick.Game.Preparation.Tools;

/// <summary>Fills the author's list with a card for each monster.</summary>
public sealed class InitializeEnemyPlacement : Component
{
    public required EnemyManager enemyManager;
    public required Template<Card> cardUIPrefab;

    protected override void OnStart() => enemyManager.enemies.ForEach(CreateEnemyUI);

    private void CreateEnemyUI(UnitTemplate enemy) =>
        EnemyPlacementUI.Deal(cardUIPrefab.Instantiate(Owner), enemy, enemy.unitData.quantity);
}
