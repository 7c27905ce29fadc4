namespace Tamberwick.Game.Battle.Hud;

/// <summary>The button that steps through the battle's speeds and remembers the choice.</summary>
public sealed class SpeedControl : Component
{
    public const string SPEED_KEY = "Speed";

    private static readonly float[] speeds = [1, 1.5f, 2];

    public required Label btnText;
    public required Image speedImg;
    public required Sprite[] speedIcons;

    private int speedMode;

    /// <summary>Lets the game run at a multiple of its pace, with as many physics steps a second as ever.</summary>
    public static void RunAt(float speed) => (Time.Scale, Time.FixedDelta) = (speed, Time.DefaultFixedDelta * speed);

    public void ApplySavedSpeed()
    {
        var saved = Preferences.Current.GetInt(SPEED_KEY);
        speedMode = saved >= 0 && saved < speeds.Length ? saved : 0;
        UpdateSpeed();
    }

    public void ToggleSpeed()
    {
        speedMode = (speedMode + 1) % speeds.Length;
        UpdateSpeed();
        Preferences.Current.SetInt(SPEED_KEY, speedMode);
    }

    public void UpdateSpeed()
    {
        RunAt(speeds[speedMode]);
        btnText.Text = $"{speeds[speedMode].ToText("0.#")}x";
        speedImg.Sprite = speedIcons[speedMode];
    }

    protected override void OnStart() => ApplySavedSpeed();
}
