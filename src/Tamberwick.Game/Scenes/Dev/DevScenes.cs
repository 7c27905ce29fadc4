namespace Tamberwick.Game.Scenes.Dev;

public enum DevScene { Waves, Battle, Save, Services }

/// <summary>The developers' scenes. A game that was not started in one does not even know their names.</summary>
public static class DevScenes
{
    public static void Open(DevScene scene, Stage stage)
    {
        var name = $"Dev{scene}";
        stage.Register(new Scene(name, () => [.. Singletons.OfHome(), .. Build(scene)]));
        stage.Load(name);
    }

    private static IEnumerable<SceneObject> Build(DevScene scene) => scene switch
    {
        DevScene.Waves => WaveEditorScene.Build(),
        DevScene.Battle => DebugBattleScene.Build(),
        DevScene.Save => SampleScenes.Save(),
        _ => SampleScenes.Services(),
    };
}
