namespace Tamberwick.Game.Preparation.Tools;

/// <summary>A component that does nothing, to try things out in.</summary>
public sealed class Test : Component;
