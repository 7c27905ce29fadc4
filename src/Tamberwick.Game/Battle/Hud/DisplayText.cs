namespace Tamberwick.Game.Battle.Hud;

/// <summary>A message that shows itself for a while on request.</summary>
public sealed class DisplayText : Component
{
    public required SceneObject textObject;

    public void ShowText(float displayTime)
    {
        textObject.Active = true;
        After(displayTime, () => textObject.Active = false);
    }

    protected override void OnStart() => textObject.Active = false;
}
