using System.Reflection;
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Spells;
using Tamberwick.Game.Content;
using Tamberwick.Game.Scenes;
using Tamberwick.Game.Scenes.Theme;

namespace Tamberwick.Tools.Checks;

/// <summary>Runs every check on a content folder.</summary>
public static class ContentCheck
{
    private static readonly Action<GameContent, Findings>[] checks =
    [
        LoadEverything,
        ReadEveryDrawing,
        TextChecks.Run,
        WheelChecks.Run,
        StoreChecks.Run,
        UnitChecks.Run,
        BuildEverySpell,
        SourceChecks.Run,
        ChestChecks.Run,
        LevelChecks.Run,
        PerkChecks.Run,
        BuildEveryScene,
    ];

    /// <summary>The mistakes, each with its file, its place and what was expected.</summary>
    public static IReadOnlyCollection<string> Run(ContentFolder folder)
    {
        var findings = new Findings();
        var dataFolder = Directory.CreateTempSubdirectory("tamberwick-");
        try
        {
            // No scene is loaded: the game may not be able to start on this content.
            using var app = new App(new AppSettings
            {
                DataFolder = dataFolder.FullName,
                Content = folder,
                Clock = TimeProvider.System,
                Seed = 0,
                Platform = new HeadlessPlatform("en"),
                Log = findings.Note,
            });
            foreach (var check in checks)
                findings.Try(() => check(GameContent.Current, findings));
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }

        return findings.Errors;
    }

    // Whatever the content offers as a property is read strictly here, with no line of its own.
    private static void LoadEverything(GameContent content, Findings findings)
    {
        const BindingFlags direct = BindingFlags.DoNotWrapExceptions;
        foreach (var property in typeof(GameContent).GetProperties())
            findings.Try(() => property.GetValue(content, direct, binder: null, index: null, culture: null));
    }

    // The loader itself refuses values that a spell cannot work with.
    private static void BuildEverySpell(GameContent content, Findings findings)
    {
        foreach (var name in Enum.GetValues<SpellName>())
        {
            findings.Try(() =>
            {
                var tier = content.SpellTiers(name)[0];
                tier.spellPrefab.Build();
                (tier.spellData as MagicMissilesSpellSO)?.missilePrefab.Build();
            });
        }
    }

    // A scene asks for its pictures as it is built. It takes the rest of the content on trust, so it comes last.
    private static void BuildEveryScene(GameContent content, Findings findings)
    {
        if (findings.Errors.Count > 0)
            return;

        GameData.currentLevel = content.EndlessLevel;
        foreach (var scene in GameScenes.All())
            findings.Try(() => _ = scene.Build().ToList());

        // These are made only once a scene runs.
        foreach (var card in new[] { CardLooks.Unit, CardLooks.Spell, CardLooks.SmallSpell, PerkLooks.Card })
            findings.Try(() => card());
    }

    private static void ReadEveryDrawing(GameContent content, Findings findings)
    {
        var art = content.Folder.FullPath("art");
        var files = Directory.Exists(art) ? Directory.GetFiles(art, "*.svg", SearchOption.AllDirectories) : [];
        foreach (var file in files.Order(StringComparer.Ordinal))
            findings.Try(() => Art.Get(Path.ChangeExtension(Path.GetRelativePath(art, file), null).Replace('\\', '/')));
    }
}
