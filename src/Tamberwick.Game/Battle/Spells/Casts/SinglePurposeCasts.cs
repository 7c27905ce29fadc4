namespace Tamberwick.Game.Battle.Spells.Casts;

/// <summary>Casts the asset named on its template, which perks and power levels do not reach.</summary>
public abstract class SinglePurposeCast(float delay) : CastObject
{
    public float timeBeforeSpellActivates = delay;

    protected abstract SpellSO Spell { get; }

    protected sealed override void OnCreated() => AwaitPlacement();

    protected override void OnStart() => Owner.Scale *= Spell.radius;

    protected sealed override void CastSpell(object sender, EventArgs e) => CastAfter(timeBeforeSpellActivates, Spell);

    protected sealed override void OnFrame()
    {
        if (animator.HasFinished)
            Remove();
    }

    protected virtual void Remove()
    {
        Log.Info($"Destroying{Owner.Name}");
        Owner.Destroy();
    }
}

/// <summary>A freeze of a fixed asset.</summary>
public sealed class FreezeSpell() : SinglePurposeCast(delay: 0.3f)
{
    public required FreezeSpellSO freezeSpell;

    protected override SpellSO Spell => freezeSpell;
}

/// <summary>A heal of a fixed asset.</summary>
public sealed class HealingSpell() : SinglePurposeCast(delay: 0.2f)
{
    public required AreaHealSpellSO healingSpell;

    protected override SpellSO Spell => healingSpell;

    protected override void Remove() => Owner.Destroy();
}

/// <summary>A fixed asset of any kind, under a sign that keeps its size.</summary>
public sealed class Pentagram() : SinglePurposeCast(delay: 0.1f)
{
    public required SpellSO pentagramSpell;

    protected override SpellSO Spell => pentagramSpell;

    protected override void OnStart() { }
}

/// <summary>A strike of a fixed asset. The marker grows with the radius, and the bolt does not.</summary>
public sealed class Lightning() : SinglePurposeCast(delay: 2)
{
    public required LightningSpellSO lightningSpell;

    public float timeBeforeImpact
    {
        get => timeBeforeSpellActivates;
        set => timeBeforeSpellActivates = value;
    }

    protected override SpellSO Spell => lightningSpell;

    protected override void OnStart()
    {
        base.OnStart();
        Owner.Children[0].Scale /= Spell.radius;
    }
}
