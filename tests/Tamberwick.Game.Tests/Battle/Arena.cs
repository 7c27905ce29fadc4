/*
 * Sets up a small battle for tests of the rules. The constructor loads a scene with the visible
 * area and a StatsManager, and Hero and Monster then add units to it that differ in tag and foe.
 * Stats and Shots supply unit data and projectile templates with plain defaults that a test can
 * change. Tests move time with Run, and ArenaUnits reads a unit's health and weapon or makes it
 * attack directly. Disposing the arena disposes the game.
 */
using Tamberwick.Engine.Navigation;
using Tamberwick.Engine.Physics;
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Battle.Weapons;
using Tamberwick.Game.Content.Looks;

namespace Tamberwick.Game.Tests.Battle;

/// <summary>Open ground and plain units with round numbers, so that a test of the rules needs no real hero.</summary>
public sealed class Arena : IDisposable
{
    public const int FullHealth = 1000;

    private readonly UnitLook look;

    public Arena(int framesPerSecond = 60)
    {
        Game = TestGame.AtHome(new DriverOptions { FramesPerSecond = framesPerSecond });
        Game.App.Stage.Register(new Scene(nameof(Arena), () =>
        [
            new SceneObject("VisibleArea")
                .With(new BoxCollider { Size = Camera.View.Size, IsTrigger = true })
                .With(new VisibleAreaTrigger())
                .With(new StatsManager()),
        ]));
        Game.App.Stage.Load(nameof(Arena));
        // Lets the load take effect, so that units are added to this scene.
        Game.Step();
        look = new UnitLook("units/Knight", tier: 1, attackDelay: 0.2f);
    }

    public GameDriver Game { get; }

    /// <summary>Data for a unit that, unless a test says otherwise, neither walks nor reaches anyone.</summary>
    public static UnitStatsSO Stats(WeaponSO? weapon = null, Action<UnitStatsSO>? change = null)
    {
        // A new object on each call, so changing one unit's data leaves the others alone. The
        // change runs last and can replace any default, the weapon included.
        var stats = new UnitStatsSO
        {
            maxHealth = FullHealth,
            unitType = UnitType.Melee,
            WeaponSO = weapon ?? new MeleeWeaponSO { damage = 10, attackRate = 1 },
        };
        change?.Invoke(stats);
        return stats;
    }

    /// <summary>A template for the projectile that is made around a picture.</summary>
    public static Template Shots(Func<SceneObject, Projectile>? kind = null) => new("Shot", () =>
        new SceneObject("Shot", new SceneObject("Sprite").As(out var sprite))
            .With(new CircleCollider { Radius = 0.1f, IsTrigger = true })
            .With(kind?.Invoke(sprite) ?? new Projectile { projectileSprite = sprite }));

    /// <summary>
    /// Heroes hunt what carries the enemy tag, and Monster swaps the two tags. With strikes off,
    /// the unit gets AttackSystemManagerUnit in place of AttackSystem.
    /// </summary>
    public SceneObject Hero(
        float x, float y, UnitStatsSO? stats = null, bool resurrects = false, bool strikes = true) =>
        Add(GlobalData.UNIT_TAG, GlobalData.ENEMY_TAG, new Vector2(x, y), stats, resurrects, strikes);

    public SceneObject Monster(float x, float y, UnitStatsSO? stats = null) =>
        Add(GlobalData.ENEMY_TAG, GlobalData.UNIT_TAG, new Vector2(x, y), stats, resurrects: false, strikes: true);

    public void Run(double seconds) => Game.Run(seconds);

    public void Dispose() => Game.Dispose();

    private SceneObject Add(string tag, string foe, Vector2 at, UnitStatsSO? stats, bool resurrects, bool strikes)
    {
        stats ??= Stats();
        // Writes into the caller's object, so data passed for two units is written twice, both
        // times from the same animations.
        stats.animatorOverrideController = new(look.Animations);
        var visual = look.Visual(isHero: tag == GlobalData.UNIT_TAG, resurrects);
        // Takes the body, health bar and death picture by position, so it depends on the order of
        // children that look.Visual builds. The same flag goes to both, which keeps the picture
        // and the health component matched.
        var health = !resurrects ? new UnitHealthSystem() : new ReaperHealthSystem
        {
            visual = visual.Children[0],
            healthBar = visual.Children[1],
            deathPicture = visual.Children[2],
            resurrectSound = default,
        };
        // Visibility is set from the starting point, so a unit placed outside the view begins as
        // not visible. PathAgent has to be added before UnitMovement, which receives it through
        // the out variable.
        return Game.App.Stage.Add(new SceneObject(tag, visual) { Tag = tag }.At(at.WithZ())
            .With(new UnitData { unitData = stats, isInVisibleArea = Camera.View.Contains(at) })
            .With(health)
            .With(new BoxCollider { Size = new Vector2(0.6f) })
            .With(new PathAgent(), out var agent)
            .With(new UnitMovement { agent = agent })
            .With(new UnitBehaviour { targetTag = foe, animator = visual.GetInChildren<UnitAnimation>()! })
            .With(strikes ? new AttackSystem() : new AttackSystemManagerUnit())
            .With(new UnitStatTracker()));
    }
}

public static class ArenaUnits
{
    extension(SceneObject unit)
    {
        public UnitHealthSystem Health => unit.Require<UnitHealthSystem>();
        public WeaponSO Weapon => unit.Require<UnitData>().unitData.WeaponSO;

        /// <summary>The health that the unit has lost; negative when it has gained some.</summary>
        public float Wounds => unit.Health.GetMaxHealth() - unit.Health.GetCurrentHealth();

        /// <summary>Has the weapon land one attack now, however far the target is.</summary>
        public void Attack(SceneObject target)
        {
            // Goes straight to the weapon, past the unit's attack component and its timing. The
            // weapon is told the real distance, and the target must carry a tag, as units made by
            // Arena do.
            var (weapon, distance) = (unit.Weapon, Vector3.Distance(unit.Position, target.Position));
            weapon.Attack(unit, new(weapon, weapon.damage, unit.Position, target, target.Tag!, distance));
        }
    }
}
