namespace Tamberwick.Engine.Scenes;

/// <summary>A named screenful of objects, built anew at every load.</summary>
public sealed record Scene(string Name, Func<IEnumerable<SceneObject>> Build);
