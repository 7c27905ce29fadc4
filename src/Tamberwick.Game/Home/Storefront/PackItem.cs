namespace Tamberwick.Game.Home.Storefront;

/// <summary>The tile of one thing in a pack.</summary>
public sealed class PackItem : Component
{
    public required Image image;
    public required Label label;
    public required SceneObject ownedMark;
}
