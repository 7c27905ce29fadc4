/*
 * Lays many figures or icons out in a grid and photographs each grid as one sheet, all in a single
 * game. Walk gathers the art names, then its local functions Sheet and Strips build the cells,
 * hand them to Lay, which loads them as a scene, and take the picture without further settling.
 * Strips also runs the animations and freezes each column at its own moment of the clip.
 */
using Tamberwick.Engine.Animation;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Content;
using Tamberwick.Game.Content.Looks;

namespace Tamberwick.Tools.Shots;

/// <summary>Contact sheets: every figure, the tiers, the gaits and attacks frame by frame, and every icon.</summary>
public sealed class SheetsTour : Tour
{
    /// <summary>
    /// Both the columns of a strip and the parts a clip is cut into, so column 3 shows the clip
    /// from 3/12 to 4/12 of its length.
    /// </summary>
    private const int Frames = 12;
    private const int BlendFrames = 10;

    // The blow lands in the seventh column.
    private const float AttackDelay = 0.34f;

    private static readonly string[] iconFolders =
        ["icons", "spells", "upgrades", "perks", "power", "missions", "challenges", "projectiles"];

    public override void Walk(Album album)
    {
        using var game = album.Start();
        string[] heroes = [.. Enum.GetNames<UnitName>().Select(name => $"units/{name}")];
        string[] monsters = [.. GameContent.Current.EnemyNames.Select(name => $"enemies/{name}")];
        // Heroes come first, so the six figures picked for an attack strip are heroes before they
        // are monsters.
        string[] all = [.. heroes, .. monsters];

        Sheet("heroes", 10, heroes.Select(art => Still(art).Scaled(1.3f)));
        Sheet("monsters", 7, monsters.Select(art => Still(art)));
        Sheet("silhouettes", 11, all.Select(art => Blackened(Still(art)).Scaled(0.7f)));
        // Twelve heroes in twelve columns make each row one tier.
        Sheet("tiers", 12, Enumerable.Range(1, GameContent.UnitTiers)
            .SelectMany(tier => heroes.Take(12).Select(art => Still(art, tier).Scaled(1.2f))));
        // The slice turns a path such as "art/icons/coin.svg" into the art name "icons/coin".
        Sheet("icons", 20, iconFolders.SelectMany(folder => GameContent.Current.Folder.List($"art/{folder}", "*.svg"))
            .Select(file => Icon(Art.Get(file["art/".Length..^".svg".Length]))));

        Strips("walks", UnitState.Moving,
            ["units/Knight", "enemies/Goblin", "enemies/Slime", "enemies/Bat", "units/Angel", "enemies/Wolf"]);
        foreach (var blow in Enum.GetValues<Blow>())
        {
            // A blow that no figure uses still gets its sheet, with no cells on it.
            var figures = all.Where(art => Rig.Get(art).Choice<Blow>("data-attack") == blow).Take(6);
            Strips($"attack-{blow.ToString().ToLowerInvariant()}", UnitState.Attacking, [.. figures]);
        }

        void Sheet(string name, int columns, IEnumerable<SceneObject> cells)
        {
            Lay(game, columns, [.. cells]);
            album.Take(game, $"sheet-{name}", settleSeconds: 0);
        }

        // Each column is the real animation, stopped a little further into its clip than the one before.
        void Strips(string name, UnitState state, string[] figures)
        {
            // Each figure is repeated for a whole row, so i % Frames is a cell's column. ToList
            // builds the bodies once, and the animations fetched below belong to the very cells
            // that are laid out.
            var cells = figures.SelectMany(art => Enumerable.Repeat(art, Frames)).Select(Body).ToList();
            Lay(game, Frames, cells);
            var animations = cells.ConvertAll(cell => cell.GetInChildren<UnitAnimation>()!);
            animations.ForEach(animation => animation.AnimateUnit(state, isMage: false));
            game.Step();
            animations.ForEach(animation => animation.SetAttackingFalse(isMage: false));
            // Attack strips go on at once, since their first columns stop in the opening twelfths
            // of the clip.
            game.Step(state == UnitState.Moving ? BlendFrames : 0);
            game.RunUntil(() =>
            {
                // An animator runs until its clip reaches the twelfth of its column: at 0.26 of
                // the clip, 0.26 * 12 gives 3, which stops column 3. Whole rounds are dropped by %
                // 1, so a looping clip that is already past its column stops there on the next
                // round.
                foreach (var (i, animation) in animations.Index())
                    animation.animator.Enabled = (int)(animation.animator.NormalizedTime % 1 * Frames) != i % Frames;
                return animations.TrueForAll(animation => !animation.animator.Enabled);
            });
            album.Take(game, $"sheet-{name}", settleSeconds: 0);
        }
    }

    private static void Lay(GameDriver game, int columns, List<SceneObject> cells)
    {
        // The integer division rounds up: 13 cells in 12 columns give (13 + 11) / 12 = 2 rows.
        var grid = new Vector2(columns, (cells.Count + columns - 1) / columns);
        foreach (var (i, cell) in cells.Index())
            cell.At(Camera.View.At(new((i % columns + 0.45f) / grid.X, 1 - (i / columns + 0.88f) / grid.Y)).WithZ());

        var paper = new SceneObject("Paper").Sized(1920, 1080).InWorld().OnLayer(Layer.Background)
            .With(new ColorFill { Color = Color.Hex(0x8cc66a) });
        // The scene holds objects that are already built, so each sheet registers a new one under
        // the same name before loading it.
        game.App.Stage.Register(new Scene("Sheet", () => [paper, .. cells]));
        game.App.Stage.Load("Sheet");
        game.Step(2);
    }

    private static SceneObject Still(string art, int tier = 1) => new UnitLook(art, tier, AttackDelay).Figure.Build();

    private static SceneObject Body(string art)
    {
        // Shrinks a tall figure to 150 and leaves a smaller one as it is: a height of 300 gives
        // 0.5, one of 100 gives 1. The negative x scale below mirrors the body.
        var fit = Math.Min(1, 150 / Rig.Get(art).Bounds.Size.Y);
        return new SceneObject("Body", new UnitLook(art, tier: 1, AttackDelay).Visual(isHero: true)).Scaled(-fit, fit);
    }

    private static SceneObject Blackened(SceneObject figure)
    {
        figure.GetInChildren<Figure>()!.Color = Color.Black;
        return figure;
    }

    /// <summary>
    /// The picture sits in a child because Lay sets the position of the outer object, which would
    /// overwrite the lift of 0.6. A longer side above 88 is shrunk to 88, so 176 by 100 is scaled
    /// by 0.5.
    /// </summary>
    private static SceneObject Icon(Sprite sprite) => new("Icon", new SceneObject("Picture")
        .At(0, 0.6f)
        .Scaled(Math.Min(1, 88 / Math.Max(sprite.Size.X, sprite.Size.Y)))
        .With(new SpriteRenderer(sprite)));
}
