using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Online;

namespace Tamberwick.Game.Home.Storefront;

/// <summary>Fills the storefront's cards, and fills them anew whenever the player gains a unit or a spell.</summary>
public sealed class InitializeShopUI : Component, IBuiltAtStartUp
{
    public required StoreCard[] cards;

    public void InitializeUI() => Array.ForEach(cards, card => card.InitializeUI());

    protected override void OnStart()
    {
        Channels.UnitUnlocked.OnUnitUnlockedEvent.Listen(this, (_, _) => InitializeUI());
        Channels.SpellUnlocked.OnSpellUnlockedEvent.Listen(this, (_, _) => InitializeUI());
        InitializeUI();
    }
}
