/*
 * Lets an author edit waves by hand: LoadWave lays a stored sub-wave out as boxes on the field,
 * and SaveWave reads the boxes back into one. The boxes are the working copy, so nothing reaches
 * the wave until SaveWave passes its checks and hands the whole new list to the store delegate.
 * Both directions count sub-waves from 0 in their index fields and from 1 in their messages. Each
 * outcome, refusals included, is reported through the log.
 */
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Waves;

namespace Tamberwick.Game.Preparation.Tools;

/// <summary>Turns the boxes on the author's field into a sub-wave and back. A refusal changes nothing.</summary>
public sealed class WaveCreation : Component
{
    private const string NoWave = "Please select a Wave";

    public WaveSO? waveToSave, waveToLoad;
    /// <summary>
    /// Whole numbers only, so a loaded duration of 12.6 comes back as 13, and a tie such as 12.5
    /// goes to the even 12.
    /// </summary>
    public int subWaveDuration;
    public int saveSubWaveIndex, loadSubWaveIndex;
    public DefaultChannelSO enemyPlacedChannel = Channels.EnemyPlaced;

    /// <summary>Gives a wave these sub-waves for good, and returns the file that it wrote.</summary>
    public required Func<WaveSO, List<SubWave>, string> store;

    /// <summary>
    /// Searches the stage afresh at each read, so a caller that needs one consistent set must keep
    /// the list.
    /// </summary>
    private static List<DragAndDropEnemy> Boxes => [.. Stage.FindAll<DragAndDropEnemy>().Where(box => box.IsRunning)];

    public void SaveWave()
    {
        if (waveToSave is not { } wave)
        {
            Log.Error(NoWave);
            return;
        }
        Log.Info($"Saving the sub Wave {saveSubWaveIndex} from wave {wave.waveName}");
        var boxes = Boxes;
        Log.Info($"Found {boxes.Count} enemies");

        var (index, old) = (saveSubWaveIndex, wave.subWaves);
        // Index may equal the count, which appends. With three sub-waves, 1 replaces the second, 3
        // adds a fourth and 4 is refused below. Building the list before that check does no harm,
        // since Take and Skip accept numbers out of range.
        List<SubWave> subWaves = [.. old.Take(index), SubWaveOf(boxes), .. old.Skip(index + 1)];
        if (index < 0 || index > old.Count)
            Log.Error($"Not saved: {Missing(wave, index)}");
        else if (boxes.Find(box => box.BrokenRule is not null) is { } stray)
            Log.Error($"Not saved: the {stray.enemyPrefab.Name} in the red box needs {stray.BrokenRule}.");
        else if (!subWaves.SelectMany(subWave => subWave.enemies).Any(enemy => enemy.spawnPositions.Count > 0))
            Log.Error("Not saved: a wave needs at least one monster.");
        else
            Store(wave, subWaves);
    }

    public void LoadWave()
    {
        if (waveToLoad is not { } wave)
        {
            Log.Error(NoWave);
            return;
        }
        Log.Info($"Loading the sub Wave {loadSubWaveIndex} from wave {wave.waveName}");
        // A negative index and one past the end both give null here, so the refusal comes before
        // any box is destroyed.
        if (wave.subWaves.ElementAtOrDefault(loadSubWaveIndex) is not { } subWave)
        {
            Log.Error($"Not loaded: {Missing(wave, loadSubWaveIndex)}");
            return;
        }

        // The old boxes go before the new ones are placed, or the next save could mix the two
        // sets.
        Boxes.ForEach(box => box.Owner.Destroy());
        subWave.enemies.ForEach(Place);
        // So that saving it again keeps its pace.
        subWaveDuration = (int)MathF.Round(subWave.duration);
        Log.Info($"Loaded sub-wave {loadSubWaveIndex + 1} of {wave.waveName}.");
    }

    private static string Missing(WaveSO wave, int index) =>
        $"{wave.waveName} has no sub-wave {index + 1}; its last is {wave.subWaves.Count}.";

    /// <summary>
    /// Boxes with the same prefab become one entry that lists their cells: two boxes of one kind
    /// and one of another give two entries, with two cells and one.
    /// </summary>
    private SubWave SubWaveOf(List<DragAndDropEnemy> boxes) => new()
    {
        duration = subWaveDuration,
        enemies =
        [
            .. boxes.GroupBy(box => box.enemyPrefab, box => box.Cell)
                .Select(kind => new EnemyOfSubWave(kind.Key.unitData, kind.Key, [.. kind])),
        ],
    };

    /// <summary>
    /// The success line needs the file name that store returns, so it can't appear if the write
    /// throws. Content errors and disk faults become a log message; other exceptions pass through
    /// to the caller.
    /// </summary>
    private void Store(WaveSO wave, List<SubWave> subWaves)
    {
        try
        {
            Log.Info($"Saved sub-wave {saveSubWaveIndex + 1} of {wave.waveName} to {store(wave, subWaves)}");
        }
        catch (Exception error) when (error is ContentException || AtomicFile.IsDiskFault(error))
        {
            Log.Error($"Not saved: {error.Message}");
        }
    }

    /// <summary>
    /// Makes no box itself: it raises one event for each cell, so an enemy with three cells raises
    /// three. The quantity comes from the unit's data, not from the number of cells.
    /// </summary>
    private void Place(EnemyOfSubWave enemy)
    {
        foreach (var cell in enemy.spawnPositions)
        {
            enemyPlacedChannel.RaiseEvent(this, new DefaultChannelSO.OnEnemyPlacedArgs
            {
                numberOfEnemiesToSpawn = enemy.unitData.quantity,
                enemyPrefab = enemy.enemyPrefab,
                spawnPosition = cell,
            });
        }
    }
}
