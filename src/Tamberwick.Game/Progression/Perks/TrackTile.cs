namespace Tamberwick.Game.Progression.Perks;

/// <summary>One tile of a step's card, the step itself or its perk, with its line to the rest of the track.</summary>
public sealed class TrackTile : Component
{
    public required Image connection, cardImage, icon;
    public required SceneObject checkmark, info;
    public required Label infoText;
    public required Button button;

    public bool IsOpen => info.Active;

    /// <summary>Shows or hides the info, and lets the tile grow with it.</summary>
    public void SetOpen(bool open)
    {
        if (open == IsOpen)
            return;

        info.Active = open;
        cardImage.Owner.TweenScale(open ? 1.1f : 1, 0.1f);
    }

    public void Tint(Color color) => connection.Color = cardImage.Color = icon.Color = color;
}
