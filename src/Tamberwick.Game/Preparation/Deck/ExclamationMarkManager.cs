namespace Tamberwick.Game.Preparation.Deck;

/// <summary>The kinds of thing that can be new to the player.</summary>
public enum UnlockType { NewLevel, NewUnit }

/// <summary>Notes which kinds of new content have turned up while the scene lasts.</summary>
public sealed class ExclamationMarkManager : Singleton<ExclamationMarkManager>
{
    private readonly List<UnlockType> unlockedContent = [];

    public void NotifyNewContentUnlocked(UnlockType type)
    {
        if (!IsContentUnlocked(type))
            unlockedContent.Add(type);
    }

    public bool IsContentUnlocked(UnlockType type) => unlockedContent.Contains(type);

    public List<UnlockType> GetUnlockedContent() => unlockedContent;
}
