namespace Tamberwick.Game.Battle.Spells.Casts;

/// <summary>Gives a visual its own scale in the world, for a spell whose reach is not its radius.</summary>
public sealed class TrueSize(Vector2 scale) : Component
{
    protected override void OnStart() => Owner.Scale = scale / Owner.Parent!.Scale;
}
