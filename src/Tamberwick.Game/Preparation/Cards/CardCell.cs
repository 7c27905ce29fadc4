namespace Tamberwick.Game.Preparation.Cards;

/// <summary>A card's place in a grid or a row. It can be lit up and ticked, whichever card lies in it.</summary>
public sealed class CardCell : Component
{
    private Action<BaseCard>? coming;
    private int framesToWait;

    public required Template<BaseCard> look;
    public required SceneObject holder, highlight, tick;
    public required Feedback chosen, refused;

    public BaseCard? Card { get; private set; }

    /// <summary>Lays a fresh card in the cell.</summary>
    public void Show(Action<BaseCard> fill)
    {
        (coming, Owner.Opacity) = (null, 1);
        Card?.Owner.Hidden().Destroy();
        fill(Card = look.Instantiate(holder));
    }

    /// <summary>Lets the card fade in after those that have an earlier place in the grid.</summary>
    /// <remarks>A figure is read and baked when it is first shown: too much for a whole grid in one frame.</remarks>
    public void Deal(int place, Action<BaseCard> fill)
    {
        (coming, framesToWait) = (fill, place);
        Owner.Opacity = 0;
    }

    protected override void OnFrame()
    {
        if (coming is null || framesToWait-- > 0)
            return;

        Show(coming);
        Owner.Faded(0).TweenOpacity(1, 0.16f);
    }
}
