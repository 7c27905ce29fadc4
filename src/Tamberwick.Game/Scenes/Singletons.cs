/*
 * Builds one holder object for each long-lived manager, some filled from the current game content
 * and some created bare. GameContent.Current is read while the list is built, so the content must
 * be in place before OfHome is called.
 */
using Tamberwick.Engine.Text;
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Content;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Online;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Challenges;
using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Game.Scenes;

/// <summary>The managers that outlive their scene. A scene that offers one that exists already changes nothing.</summary>
public static class Singletons
{
    /// <summary>
    /// The list is built at once, and a second call creates a second set of managers.
    /// </summary>
    public static IEnumerable<SceneObject> OfHome() =>
    [
        Holder(new FontManager { fontList = [.. Enum.GetValues<Language>().Select(FontEntry)] }),
        Holder(new SoundManager { audioData = GameContent.Current.Sounds }),
        Holder(new DataPersistenceManager { settings = GameContent.Current.Saving }),
        Holder(new Collectables()),
        Holder(new ChallengeManager()),
        Holder(new AnalyticsEventManager()),
        Holder(new ScoreTrackManager()),
        Holder(new UnitManager(GameContent.Current.NewUnitRoster())),
        Holder(new SpellManager(GameContent.Current.NewSpellRoster())),
    ];

    /// <summary>
    /// GetType gives the runtime type, so a Collectables passed as a Component still names its
    /// object "Collectables".
    /// </summary>
    public static SceneObject Holder(Component manager) => new SceneObject(manager.GetType().Name).With(manager);

    /// <summary>
    /// A language without an arm of its own gets the Latin font.
    /// </summary>
    private static FontManager.FontEntry FontEntry(Language language) => new(language, language switch
    {
        Language.Japanese => Font.Japanese,
        Language.Korean => Font.Korean,
        Language.Thai => Font.Thai,
        _ => Font.Latin,
    });
}
