using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Content.Units;

namespace Tamberwick.Game.Content;

// The heroes and the monsters.
public sealed partial class GameContent
{
    public const int UnitTiers = 5;

    private readonly Dictionary<string, UnitFile> unitFiles = [];
    private readonly Dictionary<UnitName, UnitTemplate[]> heroes = [];
    private readonly Dictionary<string, UnitTemplate> enemies = [];

    public IReadOnlyList<string> EnemyNames => field ??=
        [.. Folder.List(Side.Monsters.Folder, "*.json").Select(file => Path.GetFileNameWithoutExtension(file))];

    /// <summary>The records of a fresh roster. They share the templates and data assets with every other.</summary>
    public List<Unit> NewUnitRoster() =>
    [
        .. Enum.GetValues<UnitName>().Select(name =>
            new Unit(name, [.. Hero(name).Select(template => new UnitTier(template, template.unitData))])),
    ];

    /// <summary>A hero's templates, one for each tier, the lowest first.</summary>
    public IReadOnlyList<UnitTemplate> Hero(UnitName name) => Cached(heroes, name, () =>
        [.. Enumerable.Range(1, UnitTiers).Select(tier => Design(Side.Heroes, name.ToString(), tier).NewTemplate())]);

    /// <summary>A monster as its file states it. Waves have templates of their own.</summary>
    public UnitTemplate Enemy(string name) => Cached(enemies, name, () => Design(Side.Monsters, name).NewTemplate());

    public UnitDesign Design(Side side, string name, int tier = 1)
    {
        var path = side.FileOf(name);
        var file = Cached(unitFiles, path, () => Folder.ReadJson(path, ContentJson.Strict.UnitFile));
        return new UnitDesign(side, name, file.AtTier(tier), tier);
    }

    private static TValue Cached<TKey, TValue>(Dictionary<TKey, TValue> cache, TKey key, Func<TValue> make)
        where TKey : notnull => cache.TryGetValue(key, out var value) ? value : cache[key] = make();
}
