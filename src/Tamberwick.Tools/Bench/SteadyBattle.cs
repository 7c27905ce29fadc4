using Tamberwick.Engine.Navigation;
using Tamberwick.Engine.Physics;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Content;
using Tamberwick.Game.Scenes.Level;

namespace Tamberwick.Tools.Bench;

/// <summary>Two armies of real heroes and monsters that never shrink: whoever falls is replaced at the rear.</summary>
public sealed class SteadyBattle(int bodies) : Component
{
    // This many fill the view. A larger battle gets a larger field, so that it is just as crowded.
    private const float BodiesInView = 500;

    private static readonly UnitName[] heroes =
        [UnitName.Knight, UnitName.Archer, UnitName.Barbarian, UnitName.Spearman, UnitName.Archer, UnitName.FireMage];

    private static readonly string[] monsters = ["Goblin", "GoblinArcher", "Orc", "Skeleton", "GoblinArcher", "Imp"];

    private readonly Box ground =
        Box.Around(new Vector2(0, -1), Vector2.Round(new Vector2(24, 11) * MathF.Sqrt(bodies / BodiesInView)));

    private readonly SceneObject[] soldiers = new SceneObject[bodies];

    /// <summary>How many have fallen so far.</summary>
    public int Fallen { get; private set; }

    /// <summary>Puts such a battle in place of a game's scene.</summary>
    public static SteadyBattle Begin(GameDriver game, int bodies)
    {
        var battle = new SteadyBattle(bodies);
        game.App.Stage.Register(new Scene(nameof(SteadyBattle), battle.Build));
        game.App.Stage.Load(nameof(SteadyBattle));
        game.Step();
        return battle;
    }

    protected override void OnStart()
    {
        for (var place = 0; place < bodies; place++)
            Enlist(place, nearestFront: 0.1f);
    }

    protected override void OnFrame()
    {
        for (var place = 0; place < bodies; place++)
        {
            if (!soldiers[place].IsDestroyed)
                continue;

            Fallen++;
            Enlist(place, nearestFront: 0.8f);
        }
    }

    private IEnumerable<SceneObject> Build() =>
    [
        Battlefield.Picture("CloverFields"),
        new SceneObject("Battle").At(ground.Center.WithZ())
            .With(new GridGraph((int)ground.Size.X, (int)ground.Size.Y, ground.Grown(-0.5f).Min, (_, _) => true))
            .With(new BoxCollider { Size = ground.Size, IsTrigger = true })
            .With(new VisibleAreaTrigger())
            .With(this),
    ];

    /// <summary>Fills a place in the ranks, at least some share of the way back to its side's edge.</summary>
    private void Enlist(int place, float nearestFront)
    {
        var (kind, isHero) = (place / 2, place % 2 == 0);
        var template = isHero
            ? GameContent.Current.Hero(heroes[kind % heroes.Length])[0]
            : GameContent.Current.Enemy(monsters[kind % monsters.Length]);
        var back = Rng.Game.Range(nearestFront, 1) * (isHero ? -1 : 1);
        soldiers[place] = template.Instantiate(ground.At(new Vector2((1 + back) / 2, Rng.Game.Value())).WithZ());
    }
}
