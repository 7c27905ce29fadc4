using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Tools.Measuring;

/// <summary>Casts each spell once into a battle of the first level, held for a moment and then dropped.</summary>
public static class FirstSpells
{
    public static void CastAll(GameDriver game)
    {
        game.EnterLevel(1);
        game.PlaceHeroes(UnitName.Knight, -3, -1);
        game.StartWave();
        game.Run(2);
        foreach (var spell in Enum.GetValues<SpellName>())
        {
            var cast = game.AimSpell(spell, 2, 0);
            game.Run(0.5);
            game.DropSpell();
            game.RunUntil(() => cast.IsDestroyed, seconds: 10, what: $"the end of {spell}");
        }
    }
}
