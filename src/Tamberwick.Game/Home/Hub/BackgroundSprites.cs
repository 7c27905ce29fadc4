/*
 * Fills a number of diagonal rows with random pictures and moves them each frame. When the head of
 * a row passes deletionPosition, a new picture joins the tail and the head is destroyed, so each
 * row keeps its length.
 */
namespace Tamberwick.Game.Home.Hub;

/// <summary>Diagonal rows of random pictures that drift down and to the left for ever.</summary>
public sealed class BackgroundSprites : Component
{
    private const float SpriteSize = 100;

    public required IReadOnlyList<Sprite> spriteList;
    public int numberOfSprites = 5;
    public float spacing = 50;
    public Vector2 spriteScale = new(0.5f);
    public float moveSpeed = 10;
    public Vector2 deletionPosition;
    public int numberOfRows = 3;
    public float rowOffset = 50;

    private readonly List<List<SceneObject>> rows = [];

    protected override void OnStart()
    {
        for (var row = 0; row < numberOfRows; row++)
        {
            // Each row starts further right: with an offset of 50, the third starts at 100. Within
            // a row, picture i lies i spacings both right and up.
            var start = deletionPosition + new Vector2(rowOffset * row, 0);
            var places = Enumerable.Range(0, numberOfSprites).Select(i => start + new Vector2(spacing * i));
            rows.Add([.. places.Select((place, i) => Add($"Sprite{i}", place))]);
        }
    }

    protected override void OnFrame()
    {
        foreach (var row in rows)
        {
            foreach (var image in row)
                image.AnchoredPosition -= new Vector2(moveSpeed * Time.Delta);

            // The head of a row is always the first to leave.
            if (row is [var head, ..] && Vector2.LessThanAll(head.AnchoredPosition, deletionPosition))
            {
                // Added before the head is removed, so that row[^1] exists even in a row of one.
                // Placing it from the tail keeps the spacing even.
                row.Add(Add("NewSprite", row[^1].AnchoredPosition + new Vector2(spacing)));
                row.RemoveAt(0);
                head.Destroy();
            }
        }
    }

    private SceneObject Add(string name, Vector2 place) => Owner.Add(
        new SceneObject(name).Sized(SpriteSize, SpriteSize).At(place.X, place.Y).Scaled(spriteScale.X, spriteScale.Y)
            .With(new Image(Rng.Effects.Pick(spriteList))));
}
