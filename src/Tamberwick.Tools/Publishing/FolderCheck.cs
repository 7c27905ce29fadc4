using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Text.Json.Nodes;

namespace Tamberwick.Tools.Publishing;

/// <summary>
/// What in a published folder would stop the game, or fail it later: an assembly of a name that the compiled image
/// holds but of another build (a satellite, or a copy from elsewhere), an assembly of the image that the folder lacks,
/// or a file that the list of dependencies names and the folder lacks.
/// </summary>
public static class FolderCheck
{
    public static List<string> Faults(string folder)
    {
        List<string> faults = [];
        List<(string File, CompiledImage Image)> images = [];
        List<(string File, string Name, Guid Mvid)> assemblies = [];
        foreach (var path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order())
        {
            if (Path.GetExtension(path) is not (".dll" or ".exe"))
                continue;
            var file = Path.GetRelativePath(folder, path);
            try
            {
                if (CompiledImage.TryRead(path) is { } image)
                    images.Add((file, image));
                else if (Identify(path) is (string name, Guid mvid))
                    assemblies.Add((file, name, mvid));
            }
            catch (InvalidDataException error)
            {
                faults.Add(error.Message);
            }
        }

        if (images.Count == 0)
            faults.Add($"{folder} holds no image compiled ahead of time.");
        foreach (var (file, image) in images)
        {
            foreach (var (name, mvid) in image.Assemblies)
            {
                var named = assemblies.Where(assembly => string.Equals(assembly.Name, name, StringComparison.OrdinalIgnoreCase))
                    .ToList();
                faults.AddRange(from assembly in named
                                where assembly.Mvid != mvid
                                select $"{assembly.File} is another build of {name} than {file} holds, and the runtime " +
                                       "would stop the game as it loads it.");
                if (!named.Any(assembly => Path.GetDirectoryName(assembly.File) == ""))
                    faults.Add($"{name}.dll, which {file} holds, is not in the folder.");
            }
        }

        foreach (var dependencies in Directory.GetFiles(folder, "*.deps.json"))
        {
            faults.AddRange(from file in Listed(dependencies)
                            where !File.Exists(Path.Combine(folder, file))
                            select $"{file}, which {Path.GetFileName(dependencies)} lists, is not in the folder.");
        }

        return faults;
    }

    /// <summary>The simple name and the module version of an assembly; null for a file that is none.</summary>
    private static (string Name, Guid Mvid)? Identify(string path)
    {
        using var image = new PEReader(File.OpenRead(path));
        try
        {
            if (!image.HasMetadata)
                return null;
        }
        catch (BadImageFormatException)
        {
            return null;
        }

        var metadata = image.GetMetadataReader();
        return metadata.IsAssembly
            ? (metadata.GetString(metadata.GetAssemblyDefinition().Name),
                metadata.GetGuid(metadata.GetModuleDefinition().Mvid))
            : null;
    }

    /// <summary>The files that the runtime's host looks for, as the list of dependencies names them.</summary>
    private static IEnumerable<string> Listed(string dependencies)
    {
        var list = JsonNode.Parse(File.ReadAllText(dependencies))!;
        var target = list["targets"]![(string)list["runtimeTarget"]!["name"]!]!.AsObject();
        foreach (var library in target.Select(entry => entry.Value!))
        {
            foreach (var kind in (string[])["runtime", "native"])
            {
                foreach (var (asset, _) in library[kind]?.AsObject() ?? [])
                    yield return Path.GetFileName(asset);
            }

            foreach (var (asset, about) in library["resources"]?.AsObject() ?? [])
                yield return Path.Combine((string)about!["locale"]!, Path.GetFileName(asset));
        }
    }
}
