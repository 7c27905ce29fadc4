namespace Tamberwick.Services.Platform;

/// <summary>Asks the player to rate the game, when its own rules say so.</summary>
public interface IRatingPrompt
{
    void CountCustomEvent();

    void Show();
}

/// <summary>Counts what it is told and never interrupts the player: there is no store to rate the game in.</summary>
public sealed class SilentRatingPrompt : IRatingPrompt
{
    public int CustomEvents { get; private set; }

    public int TimesAsked { get; private set; }

    public void CountCustomEvent() => CustomEvents++;

    public void Show() => TimesAsked++;
}
