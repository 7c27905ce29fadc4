/*
 * Lets a running level be restarted, skipped ahead, cut down to one chosen wave, upgraded or made
 * richer. The actions work on shared state: GameData's wave number and cap, the spawner that the
 * GameState holds, and the stats in UnitManager's roster. Endless levels take their own path,
 * since they only need another wave number.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Battle.Waves;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Preparation.Placement;
using Tamberwick.Game.Preparation.Upgrades;

namespace Tamberwick.Game.Preparation.Tools;

/// <summary>What the developers' panel does to the level being played.</summary>
public sealed class DebugRunTime : Component
{
    private const int LateEndlessWave = 60;
    private const int GenerousUnitCap = 100;

    public WaveEndedChannelSO waveEndedChannel = Channels.WaveEnded;
    public required WaveSO wave;
    public required UnitUpgradeSO upgrade;
    public int gold;

    /// <summary>A mark on the field that shows while the panel is open.</summary>
    public SceneObject? castPosition;

    /// <summary>
    /// Single throws unless the stage holds exactly one GameState, so SkipWave needs one, and so
    /// does StartSingleWave outside endless levels.
    /// </summary>
    private static GameState Referee => Stage.FindAll<GameState>().Single();
    /// <summary>
    /// Without a current level the pattern fails, and the level counts as not endless.
    /// </summary>
    private static bool IsEndless => GameData.currentLevel is { isEndless: true };

    public void AddUnit() { }

    public void ResetWave() => Stage.Find<SceneChanging>()!.SwitchScenes(Stage.SceneName);

    public void SkipWave()
    {
        var runner = Referee.waveSpawner;
        // Wave numbers count from 0. With three waves, 1 may still move on to 2, but 2 is refused,
        // as 2 + 1 reaches the length.
        if (!IsEndless && GameData.currentWaveNumber + 1 >= runner.waves.Length)
        {
            Log.Error("There is no next wave to skip to.");
            return;
        }
        // Raised before the number goes up, so that listeners are told the wave being left.
        waveEndedChannel.RaiseEvent(this, new() { waveThatEnded = GameData.currentWaveNumber });
        Log.Info($"Next WAVE{++GameData.currentWaveNumber}");
        runner.Owner.Active = false;
    }

    public void StartSingleWave()
    {
        foreach (var enemy in Stage.Tagged(GlobalData.ENEMY_TAG))
            enemy.Destroy();
        // An endless level keeps its spawner and ignores the chosen wave.
        if (IsEndless)
        {
            Log.Info("ENDLESS");
            GameData.currentWaveNumber = LateEndlessWave;
            return;
        }

        var referee = Referee;
        // The old spawner is switched off before the field is overwritten, as the referee leads to
        // the new one afterwards.
        referee.waveSpawner.Owner.Active = false;
        var copy = referee.waveSpawner = new WaveSpawner { waves = [wave], gameState = referee };
        // Or the fight button would start the level's own wave on top of this one.
        Stage.Find<ContinueUnitPlacement>()?.waveSpawner = copy;
        // The new spawner has a single wave, so 0 is its only valid index. It is set before the
        // spawner enters the stage.
        GameData.currentWaveNumber = 0;
        Stage.Add(new SceneObject("WaveSpawner").With(copy));
    }

    public void Upgrade()
    {
        upgrade.Upgrade();
        // The query is lazy and runs after the upgrade, so the bodies are matched against the
        // upgraded stats.
        var roster = UnitManager.Instance.Units.SelectMany(unit => unit.unitTiers).Select(tier => tier.unitData);
        foreach (var body in Stage.Tagged(GlobalData.UNIT_TAG).Select(hero => hero.Require<UnitData>()))
        {
            // A body whose name and tier are not in the roster keeps its data.
            if (roster.FirstOrDefault(data => IsSameTier(data, body.unitData)) is not { } upgraded)
                continue;
            Log.Info($"UPGRADE{upgraded.name}");
            // Boosts change a body's data, and must not reach the roster.
            body.unitData = upgraded.CreateClone();
            body.UpdateData();
        }
    }

    public void AddGold()
    {
        GameData.AddGold(gold);
        // The cap is set, not raised, so repeated calls add gold each time but leave it at 100.
        GameData.maxNumberOfUnits = GenerousUnitCap;
    }

    protected override void OnEnabled() => castPosition?.Active = true;

    protected override void OnDisabled() => castPosition?.Active = false;

    private static bool IsSameTier(UnitStatsSO a, UnitStatsSO b) => a.name == b.name && a.tier == b.tier;
}
