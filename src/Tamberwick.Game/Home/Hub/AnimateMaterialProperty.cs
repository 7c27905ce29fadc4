/*
 * Drives one material property over time. OnFrame adds to elapsedTime until it reaches 1, then
 * counts pauseTimer up and resets both.
 */
namespace Tamberwick.Game.Home.Hub;

/// <summary>Sweeps a property of a material from 0 to 1, rests, and starts over: the shine on things to tap.</summary>
public sealed class AnimateMaterialProperty : Component
{
    public required Material? material;
    public string propertyName = ShineMaterial.Location;
    public float animationSpeed = 1;
    public float pauseDuration = 1;

    private float elapsedTime;
    private float pauseTimer;

    private bool IsPausing => elapsedTime >= 1;

    protected override void OnStart()
    {
        if (material?.Has(propertyName) == true)
            return;

        Log.Error(material is null
            ? "Material is not assigned!"
            : $"Material does not have a property named '{propertyName}'!");
        // Without a usable property the component switches itself off, so the error is logged
        // once.
        Enabled = false;
    }

    protected override void OnFrame()
    {
        // With speed 2 and pause 1, a round takes about 1.5 seconds: half a second of sweep, then
        // the rest.
        if (IsPausing)
        {
            pauseTimer += Time.Delta;
            if (pauseTimer >= pauseDuration)
                pauseTimer = elapsedTime = 0;
        }
        else
        {
            elapsedTime += Time.Delta * animationSpeed;
            // Clamped because the last step can overshoot 1.
            material?[propertyName] = Math.Clamp(elapsedTime, 0, 1);
        }
    }
}
