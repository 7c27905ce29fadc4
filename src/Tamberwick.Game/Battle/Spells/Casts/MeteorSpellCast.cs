namespace Tamberwick.Game.Battle.Spells.Casts;

/// <summary>Drops meteors around its place, one after another. Each casts the spell where it lands.</summary>
public sealed class MeteorSpellCast : SpellCast
{
    public const string HitGround = "HitGround";

    private const float BlastSeconds = 0.5f;

    /// <summary>Builds another meteor like the first child, which is hidden until the cast.</summary>
    public required Template meteorPrefab;

    public required Material flareMaterial;

    /// <summary>How far a meteor may land from the drop point, along each axis.</summary>
    public float randomScattering = 0.7f;

    public float velocity = 5;
    public float yStartPosition = 6;

    /// <summary>The seconds between two meteors.</summary>
    public float timeDelayBeforeStart = 0.5f;

    /// <summary>How far above a meteor it casts.</summary>
    public float yPositionSpriteOffset = 0.5f;

    /// <summary>How far above the first child's place the meteors land.</summary>
    public float yPositionOffset = 1;

    // Only the meteors grow with the radius, since each blast shows what it strikes.
    /// <summary>The landing points, once the spell has been dropped.</summary>
    public List<Vector3> meteorPositions { get; } = [];

    public override void Initialize(SpellSO spellSO)
    {
        Prepare(spellSO, scale: 1);
        Owner.Children[0].Scale *= spellSO.radius;
    }

    protected override void CastSpell(object sender, EventArgs e)
    {
        var first = Owner.Children[0];
        var aim = first.Position + Vector3.UnitY * yPositionOffset;
        var count = ((MeteorSpellSO)spell).numberOfMeteors;
        for (var k = 0; k < count; k++)
        {
            var meteor = k == 0 ? first : meteorPrefab.Instantiate(Owner).Scaled(first.Scale.X, first.Scale.Y);
            var fall = Drop(meteor, aim + new Vector3(Scatter(), Scatter(), 0), timeDelayBeforeStart * k);
            if (k == count - 1)
                fall.Call(Owner.Destroy);
        }
    }

    // The shower ends with its last meteor, not with an animation.
    protected override void OnFrame() { }

    private float Scatter() => Rng.Game.Range(-randomScattering, randomScattering);

    private Sequence Drop(SceneObject meteor, Vector3 landing, float delay)
    {
        audioChannel.Play(this, spell.spellSound);
        meteorPositions.Add(landing);
        meteor.Position = new Vector3(landing.X, yStartPosition, 0);
        meteor.Active = true;
        var seconds = Math.Abs(yStartPosition - landing.Y) / velocity;
        return Owner.Sequence()
            .Wait(delay)
            .Then(meteor.TweenWorldY(landing.Y, seconds).Eased(Ease.Linear))
            .Call(() => Land(meteor))
            .Wait(BlastSeconds)
            .Call(meteor.Destroy);
    }

    private void Land(SceneObject meteor)
    {
        meteor.Require<Animator>().SetTrigger(HitGround);
        foreach (var graphic in meteor.GetAllInChildren<Graphic>())
            graphic.Material = flareMaterial;
        feedback?.Play();
        spell.CastSpell(meteor.Position + Vector3.UnitY * yPositionSpriteOffset);
        audioChannel.Play(this, spell.spellSound);
    }
}
