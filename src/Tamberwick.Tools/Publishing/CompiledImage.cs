using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Tamberwick.Tools.Publishing;

/// <summary>
/// An image that many assemblies were compiled into ahead of time as one, and the build of each that it was compiled
/// from. Once the image is loaded, the runtime takes every assembly of a name that the image holds for that part of
/// it, wherever it comes from, and stops the process at once if it is another build.
/// </summary>
public sealed class CompiledImage
{
    // The header of code compiled ahead of time, and the kinds of its sections that name the assemblies.
    private const uint Signature = 0x00525452;
    private const int ManifestMetadata = 112;
    private const int ComponentAssemblies = 115;
    private const int ManifestAssemblyMvids = 118;
    private const int ComponentSize = 16;
    private const int MvidSize = 16;

    private CompiledImage(Dictionary<string, Guid> assemblies) => Assemblies = assemblies;

    /// <summary>The module version of each assembly that it holds, by the assembly's simple name.</summary>
    public IReadOnlyDictionary<string, Guid> Assemblies { get; }

    /// <summary>Null for any other file: an assembly compiled on its own or not at all, native code or no code.</summary>
    /// <exception cref="InvalidDataException">An image that does not say what it holds.</exception>
    public static CompiledImage? TryRead(string path)
    {
        using var image = new PEReader(File.OpenRead(path));
        DirectoryEntry header;
        try
        {
            header = image.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory ?? default;
        }
        catch (BadImageFormatException)
        {
            return null;
        }

        return header.Size > 0 ? Read(image, header, path) : null;
    }

    private static CompiledImage? Read(PEReader image, DirectoryEntry header, string path)
    {
        var reader = image.GetSectionData(header.RelativeVirtualAddress).GetReader(0, header.Size);
        if (reader.ReadUInt32() != Signature)
            return null;
        reader.Offset += 8; // the version and the flags
        Dictionary<int, DirectoryEntry> sections = [];
        for (var left = reader.ReadInt32(); left > 0; left--)
            sections[reader.ReadInt32()] = new DirectoryEntry(reader.ReadInt32(), reader.ReadInt32());

        // An assembly compiled on its own, or a part of an image that is held elsewhere.
        if (!sections.TryGetValue(ComponentAssemblies, out var components))
            return null;
        var count = components.Size / ComponentSize;
        if (!sections.TryGetValue(ManifestMetadata, out var manifest)
            || !sections.TryGetValue(ManifestAssemblyMvids, out var mvids) || mvids.Size != count * MvidSize)
            throw new InvalidDataException($"{path} names no build of the assemblies that it was compiled from.");

        // The first references of the manifest are the assemblies that the image holds, in the order of the versions.
        using var provider = MetadataReaderProvider.FromMetadataImage(
            image.GetSectionData(manifest.RelativeVirtualAddress).GetContent(0, manifest.Size));
        var metadata = provider.GetMetadataReader();
        var versions = image.GetSectionData(mvids.RelativeVirtualAddress).GetReader(0, mvids.Size);
        var assemblies = new Dictionary<string, Guid>(StringComparer.OrdinalIgnoreCase);
        foreach (var reference in metadata.AssemblyReferences.Take(count))
            assemblies[metadata.GetString(metadata.GetAssemblyReference(reference).Name)] =
                new Guid(versions.ReadBytes(MvidSize));
        return assemblies.Count == count
            ? new CompiledImage(assemblies)
            : throw new InvalidDataException($"{path} names {count} assemblies but has {assemblies.Count} names.");
    }
}
