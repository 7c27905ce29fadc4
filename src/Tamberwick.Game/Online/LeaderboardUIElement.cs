/*
 * Fills one row with a name, a score and either a medal or a place number. The public methods
 * differ in whose row it is and whether the values are numbers or ready text; all end in the last
 * Fill, which writes the labels.
 */
namespace Tamberwick.Game.Online;

/// <summary>One row of a leaderboard. Ranks come from the backend, where 0 is first place.</summary>
public sealed class LeaderboardUIElement : Component
{
    private const int PlacesWithTickets = 5;

    public required Label playerName;
    public required Label score;
    public required Label rank;
    public required Image firstPlaceIcon;
    public required Sprite[] firstPlacesSprites;
    public required SceneObject tickets;

    public void CreateLeaderboardElement(string playerName, double score, int rank)
    {
        // Ranks 0 to 4, shown as places 1 to 5, get the tickets. The player's own row leaves this
        // object as it is.
        tickets.Active = rank < PlacesWithTickets;
        Fill(() => playerName, score, rank);
    }

    public void CreatePlayerLeaderboardElement(string playerName, double score, int rank) =>
        Fill(AsOwn(playerName), score, rank);

    /// <summary>
    /// Rank comes before score here but after it in Fill. Both are strings, so the compiler would
    /// not notice a swap.
    /// </summary>
    public void CreatePlayerLeaderboardPlaceholder(string playerName, string rank, string score) =>
        Fill(AsOwn(playerName), score, rank, medal: null);

    /// <summary>
    /// The suffix is looked up when the function is called, not when the row is made.
    /// </summary>
    private static Func<string> AsOwn(string name) => () => $"{name} {TextId.uiLeaderboardYOU.Text()}";

    /// <summary>
    /// Rank 0 becomes "1" and takes the first sprite. A rank past the end of the array gets null,
    /// and so a number instead of a medal.
    /// </summary>
    private void Fill(Func<string> name, double points, int place) =>
        Fill(name, points.ToText("0.##"), (place + 1).ToText(), firstPlacesSprites.ElementAtOrDefault(place));

    private void Fill(Func<string> name, string points, string place, Sprite? medal)
    {
        playerName.Show(name);
        score.Text = points;
        rank.Text = place;
        rank.Owner.Active = medal is null;
        firstPlaceIcon.Sprite = medal;
        firstPlaceIcon.Owner.Active = medal is not null;
    }
}
