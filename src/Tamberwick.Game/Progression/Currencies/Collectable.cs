namespace Tamberwick.Game.Progression.Currencies;

/// <summary>A prize in currency, as a chest entry describes it.</summary>
public sealed record Collectable(CollectableType collectableType, int rubyNumber, int gemNumber);
