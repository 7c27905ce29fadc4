using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Spells.Casts;

namespace Tamberwick.Tools.Driving;

// Short cuts past the spell bar, for spells that the run does not hold.
public sealed partial class GameDriver
{
    /// <summary>Holds a spell over the field, as dragging its card does. Tiers are counted from 1.</summary>
    public SceneObject AimSpell(SpellName name, float x, float y, int tier = 1)
    {
        var held = SpellManager.Instance.GetSpellTier(name, tier - 1);
        var cast = held.spellPrefab.Instantiate(new Vector3(x, y, 1));
        cast.Get<SpellCast>()?.Initialize(held.spellData);
        return cast;
    }

    public void DropSpell() =>
        App.Run(() => Channels.SpellPlaced.RaiseEvent(this, new DefaultChannelSO.OnSpellPlacedArgs()));
}
