/*
 * Names the sounds that can be requested, with one enum for each table in AudioDataSO, so that the
 * enum's type alone selects the right ClipOf overload.
 */
namespace Tamberwick.Game.Battle.Audio;

// The kinds of sound that can be asked for.
public sealed partial class AudioDataSO
{
    public enum WeaponSoundType
    {
        Sword, Axe, Bow, Dagger, Stick, Spear, Blunt, Stone, Crossbow, MagicMage, IceMage, Gun, Shield, Vampire,
        Laserman, LasermanBlock, Giant, FiremageExplosion, Angel, Devil, Queen, Boxer, Manager,
    }

    public enum SpellSoundType
    {
        Curse, Lightning, Freeze, Heal, Meteor, Laser, UnitPlacement, AttackRateBoost, MagicProjectile, MagicCast,
        Tornado,
    }

    public enum FootStepSoundType { Grass, Stone, Wood, Water, Sand }

    /// <summary>
    /// Button comes first and is therefore the default, which a PlaySoundButton plays when its
    /// uiSoundType is not set.
    /// </summary>
    public enum UISounds
    {
        Button, CardTurn, CardTake, SelectCard, DeselectCard, BuyItem, ChestCongrats, UnitPlaced, UnitDeleted,
        ChestOpen, GameOver, Winning, WaveWon, MoveTrophy, ReaperRespawn, PopUpWin, PopUpFail, ReviveUIsound,
        WheelTick, WheelWon, WheelLose,
    }

    public enum Music { HomeScreen, Battle }
}
