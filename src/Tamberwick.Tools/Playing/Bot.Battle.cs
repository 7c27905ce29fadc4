using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Spells;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Progression.Challenges;

namespace Tamberwick.Tools.Playing;

// The battle: when and where to cast.
public sealed partial class Bot
{
    private const double ReactionSeconds = 0.5;

    // Monsters this near to a hero have slowed down to fight, so a spell will find them where it was aimed.
    private const float EngagedDistance = 3.5f;

    private static readonly TimeSpan stalledAfter = TimeSpan.FromMinutes(3);

    /// <summary>Fights the wave to its outcome, and tells how long that took.</summary>
    private TimeSpan Fight()
    {
        var referee = Referee;
        game.Fight();
        var started = game.Clock.GetUtcNow();
        while (Habits.Challenge == Challenges.BeatInMin && Time.Scale < 2)
            game.Tap("Hud/Speed");

        while (!game.TryRunUntil(() => referee.waveCleared || referee.lost, ReactionSeconds))
        {
            if (Elapsed() > stalledAfter)
                throw new GameFault($"Wave {GameData.currentWaveNumber + 1} of {chosen} stalls: {Survivors()}.");
            if (Habits.CastsSpells)
                CastOneSpell();
        }

        return Elapsed();

        TimeSpan Elapsed() => game.Clock.GetUtcNow() - started;
    }

    private void CastOneSpell()
    {
        foreach (var card in game.SpellCards.Where(card => !card.spellOnCooldown))
        {
            if (TargetOf(card.spellSO) is not { } target || !game.CanTap(card.Owner))
                continue;

            // The wave may end at any moment, so this doesn't wait for the card as a tap would.
            game.PressAt(GameDriver.CenterOf(card.Owner));
            game.MoveTo(target);
            game.Release();
            return;
        }
    }

    private Vector2? TargetOf(SpellSO spell)
    {
        var (heroes, monsters) = (InView(GlobalData.UNIT_TAG), InView(GlobalData.ENEMY_TAG));
        var hasBegun = monsters.Exists(monster => heroes.Exists(hero => IsNear(hero, monster, EngagedDistance)));
        return !hasBegun ? null : spell switch
        {
            AreaHealSpellSO => Thickest(heroes.FindAll(IsHurt), spell.radius),
            AttackRateBoostSpellSO => Thickest(heroes, spell.radius),
            _ => Thickest(monsters, Math.Max(spell.radius, 1)),
        };

        static bool IsHurt(SceneObject hero) =>
            hero.Require<UnitHealthSystem>() is var health && health.GetCurrentHealth() < 0.7f * health.GetMaxHealth();
    }

    /// <summary>The middle of the largest crowd within a radius.</summary>
    private static Vector2? Thickest(List<SceneObject> bodies, float radius) =>
        bodies.Select(body => bodies.FindAll(other => IsNear(body, other, radius))).MaxBy(crowd => crowd.Count) is { } most
            ? most.Aggregate(Vector2.Zero, (sum, body) => sum + body.Position.XY()) / most.Count
            : null;

    private static bool IsNear(SceneObject a, SceneObject b, float distance) =>
        Vector2.Distance(a.Position.XY(), b.Position.XY()) <= distance;

    private List<SceneObject> InView(string side) =>
        [.. game.App.Stage.Tagged(side).Where(body => Camera.View.Contains(body.Position.XY()))];

    private string Survivors() => string.Join(", ",
        game.App.Stage.FindAll<UnitData>().Select(body => $"{body.unitData.name} at {body.Position.XY():0.0}"));
}
