namespace Tamberwick.Game.Battle.Units;

/// <summary>Marks a summoned unit, and removes it when its time is up.</summary>
public sealed class SelfDestruction : Component
{
    public void StartSelfDestructionInTime(float time) => Owner.Destroy(time);
}
