/*
 * Holds a file index and a wave index into the game's content, and hands out two steppers that
 * move them. Both steppers go through Choose, which stores the pair and then raises Changed with
 * the wave it now points to.
 */
using Tamberwick.Game.Battle.Waves;
using Tamberwick.Game.Content;
using static Tamberwick.Game.Scenes.Dev.DevWidgets;

namespace Tamberwick.Game.Scenes.Dev;

/// <summary>Two steppers that choose any wave of the game.</summary>
internal sealed class WaveChoice(GameContent content)
{
    private int file;
    private int index;

    public event Action<WaveSO>? Changed;

    public WaveSO Wave => Waves[index];

    private string FileId => content.WaveFileIds[file];
    private WaveSO[] Waves => content.Waves(FileId);

    public SceneObject FileStepper(float width) =>
        Stepper("File", width, () => FileId, step => Choose(Cycled(file, step, content.WaveFileIds.Count), 0));

    public SceneObject WaveStepper(float width) => Stepper(
        "Wave", width, () => $"{index + 1} of {Waves.Length}", step => Choose(file, Cycled(index, step, Waves.Length)));

    /// <summary>
    /// Both indices are set before Changed is raised, so a listener that reads Wave gets the new
    /// one. A change of file passes index 0, since the old index may lie past the end of a shorter
    /// file.
    /// </summary>
    private void Choose(int newFile, int newIndex)
    {
        (file, index) = (newFile, newIndex);
        Changed?.Invoke(Wave);
    }
}
