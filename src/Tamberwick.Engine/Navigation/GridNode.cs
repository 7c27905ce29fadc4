namespace Tamberwick.Engine.Navigation;

/// <summary>One square of a <see cref="GridGraph"/>, a world unit wide, with its position in the middle.</summary>
public sealed record GridNode(int Column, int Row, Vector3 Position, bool Walkable);
