namespace Tamberwick.Game.Scenes.Theme;

// What shows while the game waits for the backend.
public static partial class Widgets
{
    /// <summary>A ring of dots that turns for as long as it is switched on.</summary>
    public static SceneObject Spinner(float size)
    {
        var spinner = Picture("ui/Spinner", size, size);
        spinner.TweenRotation(-360, 1.1f).Eased(Ease.Linear).Looping().Unscaled();
        return spinner;
    }
}
