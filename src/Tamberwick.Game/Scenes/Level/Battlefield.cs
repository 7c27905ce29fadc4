using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Level;

/// <summary>The ground of a battle: its picture, its path graph and the area in which units fight.</summary>
public static class Battlefield
{
    public static IEnumerable<SceneObject> Build(AudioDataSO.FootStepSoundType ground) =>
    [
        Scenery(ground.ToString()),
        new SceneObject("PathGraph").With(new GridGraph(Field.Columns, Field.Rows, Field.Origin,
            (_, row) => row is >= Field.FirstWalkableRow and <= Field.LastWalkableRow)),
    ];
}
