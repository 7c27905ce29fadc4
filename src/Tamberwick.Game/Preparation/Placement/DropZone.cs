namespace Tamberwick.Game.Preparation.Placement;

public enum Zone { Board, Hand, Sell }

/// <summary>The three upright strips into which the screen is divided for a drop.</summary>
public static class DropZone
{
    // The world x at which each strip begins.
    public const float HandFrom = 0.5f;
    public const float SellFrom = 5.5f;

    public static Zone At(Vector3 position) => position.X switch
    {
        < HandFrom => Zone.Board,
        < SellFrom => Zone.Hand,
        _ => Zone.Sell,
    };
}
