/*
 * Photographs spells on a staged battlefield, then one large crowd. For each spell, Walk has
 * Muster load a fresh battlefield with heroes on the left and enemies on the right, aims, takes a
 * picture, drops the spell and takes another. One game serves them all, and reloading the scene
 * keeps one spell's effects out of the next one's pictures.
 */
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Content;
using Tamberwick.Game.Content.Levels;
using Tamberwick.Game.Scenes.Level;

namespace Tamberwick.Tools.Shots;

/// <summary>Each spell while it is aimed and at its busiest, and a crowd of 150 with auras.</summary>
public sealed class SpellsTour : Tour
{
    private static readonly UnitName[] company = [UnitName.Knight, UnitName.Spearman, UnitName.Archer];

    private static readonly UnitName[] host =
    [
        UnitName.Knight, UnitName.Barbarian, UnitName.Devil, UnitName.Spearman, UnitName.King, UnitName.Archer,
        UnitName.Druid, UnitName.FireMage, UnitName.Slinger, UnitName.Bard, UnitName.IceMage, UnitName.Manager,
    ];

    private static readonly string[] monsters = ["Orc", "Skeleton", "Goblin", "Mummy", "Lizardman", "Slime"];

    public override void Walk(Album album)
    {
        using var game = album.Start();
        var levels = GameContent.Current.LevelsFile.Campaign;
        foreach (var spell in Enum.GetValues<SpellName>())
        {
            // The remainder starts over at the first level when there are more spells than levels.
            Muster(game, levels[(int)spell % levels.Length], company, cards: 9, enemies: 30);
            // Spells for heroes are aimed at x = -3, among the heroes that Muster places from -2
            // leftwards; the others at 2, where the enemies begin.
            var isForHeroes = spell is SpellName.Heal or SpellName.Haste or SpellName.Summon;
            game.AimSpell(spell, isForHeroes ? -3 : 2, spell == SpellName.Summon ? 3 : -1, tier: 2);
            var name = $"spell-{spell.ToString().ToLowerInvariant()}";
            album.Take(game, $"{name}-aim", settleSeconds: 1.5);
            game.DropSpell();
            album.Take(game, name, settleSeconds: spell switch
            {
                SpellName.Lightning or SpellName.Laser or SpellName.Summon => 0.5,
                SpellName.Meteor => 0.92,
                _ => 0.75,
            });
        }

        Muster(game, levels[0], host, cards: 36, enemies: 90);
        album.Take(game, "crowd", settleSeconds: 4);
    }

    private static void Muster(GameDriver game, LevelFile level, UnitName[] heroes, int cards, int enemies)
    {
        game.App.Stage.Register(new Scene(nameof(Battlefield), () => Battlefield.Build(level)));
        game.App.Stage.Load(nameof(Battlefield));
        // The battlefield has to be up before units are placed on it.
        game.Step();
        for (var i = 0; i < cards; i++)
        {
            // Cards fill a column of 3 or 5 rows centred on y = -1, then move left. With 9 cards,
            // card 7 has column 2 and row 1, which gives x = -4.4 and y = -1.
            var rows = cards > 9 ? 5 : 3;
            var (x, y) = (-2 - i / rows * 1.2f, (i % rows - rows / 2) * 1.8f - 1);
            game.PlaceHeroes(heroes[i % heroes.Length], x, y, tier: 2);
        }

        for (var i = 0; i < enemies; i++)
        {
            // 30 enemies stand in 5 rows and 90 in 11, centred on y = -1 like the heroes, with
            // further columns to the right.
            var rows = enemies / 10 + 2;
            var place = new Vector3(2 + i / rows * 0.9f, (i % rows - rows / 2) * 0.9f - 1, 0);
            GameContent.Current.Enemy(monsters[i % monsters.Length]).Instantiate(place);
        }
    }
}
