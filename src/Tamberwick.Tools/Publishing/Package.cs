using System.Text.Json.Nodes;
using System.Xml.Linq;

namespace Tamberwick.Tools.Publishing;

/// <summary>A restored package, as its own manifest describes it.</summary>
public sealed class Package(string folder)
{
    private readonly XElement manifest = XElement.Load(Directory.GetFiles(folder, "*.nuspec").Single());

    public string Name => $"{Field("id")?.Value} {Field("version")?.Value}";

    public string? Owner => (Field("copyright") ?? Field("authors"))?.Value;

    /// <summary>The standard licence that it names. Null when it brings a text of its own instead.</summary>
    public string? Licence =>
        Field("license") is { } licence && (string?)licence.Attribute("type") == "expression" ? licence.Value : null;

    /// <summary>The licence texts that it brings, among them those of the native code inside it.</summary>
    public IEnumerable<string> Notices => Directory.GetFiles(folder).Order().Where(file =>
        Path.GetFileNameWithoutExtension(file).ToUpperInvariant() is "LICENSE" or "THIRD-PARTY-NOTICES");

    /// <summary>What a published program contains, the runtime included.</summary>
    public static List<Package> AllIn(string dependenciesFile, string restoreFile)
    {
        var stores = Section(restoreFile, "packageFolders").Select(store => store.Key).ToList();
        return
        [
            .. from library in Section(dependenciesFile, "libraries")
               where (string?)library.Value!["type"] != "project"
               let path = library.Key.Replace("runtimepack.", "").ToLowerInvariant()
               select new Package(stores.Select(store => Path.Combine(store, path)).First(Directory.Exists)),
        ];
    }

    private static JsonObject Section(string file, string name) =>
        JsonNode.Parse(File.ReadAllText(file))![name]!.AsObject();

    private XElement? Field(string name) => manifest.Descendants().FirstOrDefault(field => field.Name.LocalName == name);
}
