using Tamberwick.Engine.Navigation;
using Tamberwick.Engine.Physics;
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Content.Levels;

namespace Tamberwick.Game.Scenes.Level;

/// <summary>The ground of a battle: its picture, its path graph and the area in which units fight.</summary>
public static class Battlefield
{
    public static IEnumerable<SceneObject> Build(LevelFile level) =>
    [
        Picture(level.Field),
        new SceneObject("PathGraph").With(new GridGraph(Field.Columns, Field.Rows, Field.Origin,
            (_, row) => row is >= Field.FirstWalkableRow and <= Field.LastWalkableRow)),

        // A little narrower than the view, so that monsters are in full sight when they begin to fight.
        new SceneObject("VisibleArea")
            .With(new BoxCollider { Size = Camera.View.Size - 3 * Vector2.UnitX, IsTrigger = true })
            .With(new VisibleAreaTrigger()),
    ];

    /// <summary>A field from <c>art/fields</c>, behind everything else.</summary>
    public static SceneObject Picture(string field) =>
        new SceneObject("Field").OnLayer(Layer.Background).With(new SpriteRenderer(Art.Get($"fields/{field}")));
}
