using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Waves;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Levels;

namespace Tamberwick.Game.Preparation.Tools;

/// <summary>Goes straight into a level, with the deck's heroes and every spell in hand. Nobody is signed in.</summary>
public sealed class DebugStart : Component
{
    private const int CardsOfEachHero = 2;

    public required LevelSO level;

    /// <summary>The level's place in its carousel, counted from 1.</summary>
    public required int number;

    protected override void OnStart()
    {
        var records = DataPersistenceManager.Instance;
        records.OnGameDataLoadedOnStartUp += () => After(0, Enter);
        GlobalData.startUp = true;
        records.SetUpCloudHandler();
        records.LoadOnStartUp();
    }

    private void Enter()
    {
        RunStart.Choose(level, number);
        var (units, spells) = (UnitManager.Instance, SpellManager.Instance);
        foreach (var unit in units.Units)
            unit.IncreaseUnitNumberOfCurrentTier(CardsOfEachHero * unit.GetUnitDataOfCurrentTier().quantity);
        spells.SetListMode(SpellListMode.All);
        spells.Spells.ForEach(spell => spell.AddSpellToInventory());
        units.BackupDefaultUnits();
        spells.BackupDefaultSpells();
        Stage.Load(level.sceneName);
    }
}
