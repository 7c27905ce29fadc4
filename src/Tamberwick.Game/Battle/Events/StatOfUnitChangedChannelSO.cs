namespace Tamberwick.Game.Battle.Events;

/// <summary>Perks or the power level changed the roster's stats.</summary>
public sealed class StatOfUnitChangedChannelSO : DataAsset
{
    public ChannelEvent<OnUnitStatChangedArgs> OnUnitStatChanged { get; } = new();

    public void RaiseEvent(object sender, OnUnitStatChangedArgs e) => OnUnitStatChanged.Raise(sender, e);

    public sealed class OnUnitStatChangedArgs : EventArgs;
}
