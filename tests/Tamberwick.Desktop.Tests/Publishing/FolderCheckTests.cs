/*
 * Lays out a small published folder in a temporary directory and checks what FolderCheck.Faults
 * says of it. The constructor runs before each test case and writes a folder with no faults; each
 * failing case then breaks one thing and looks for the matching sentence. The assemblies and the
 * image are real PE files built in memory, by Assembly and by Image with its CompositeBuilder. The
 * shared module version ids tie them together: a file counts as the build that the image holds
 * when both carry the same id.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Tamberwick.Tools.Publishing;

namespace Tamberwick.Desktop.Tests.Publishing;

public sealed class FolderCheckTests : IDisposable
{
    /// <summary>
    /// Satellite differs from Data so that a file can bear the name Data.resources and still be
    /// another build of it.
    /// </summary>
    private static readonly Guid Game = Guid.NewGuid(), Data = Guid.NewGuid(), Satellite = Guid.NewGuid();

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tamberwick-");

    public FolderCheckTests()
    {
        // The image lists the same names and ids as the two assemblies written next, which is what
        // lets the untouched folder pass.
        Write("Game.r2r.dll", Image(("Game", Game), ("Data.resources", Data)));
        Write("Game.dll", Assembly("Game", "", Game));
        Write("Data.resources.dll", Assembly("Data.resources", "", Data));
        // The listed paths have folders such as runtimes/linux-x64/native, while the files lie at
        // the top of the published folder. The passing test therefore also shows that a listed
        // file is looked for by its bare name.
        Write("Game.deps.json", """
            {
              "runtimeTarget": { "name": "App/linux-x64" },
              "targets": {
                "App/linux-x64": {
                  "Game/1.0.0": { "runtime": { "Game.dll": {} } },
                  "Data/1.0.0": {
                    "runtime": { "lib/netstandard2.0/Data.resources.dll": {} },
                    "native": { "runtimes/linux-x64/native/libdata.so": {} }
                  }
                }
              }
            }
            """u8.ToArray());
        // These four bytes open an ELF file, so the folder also holds a library that is no PE
        // image and must not upset the check.
        Write("libdata.so", [0x7f, (byte)'E', (byte)'L', (byte)'F']);
    }

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_folder_of_the_builds_that_its_image_holds_passes() => Assert.Empty(FolderCheck.Faults(folder.FullName));

    [Theory]
    [InlineData("a satellite named as an assembly of the image", "en/Data.resources.dll is another build of Data.resources")]
    [InlineData("an assembly of the image copied from another build", "Game.dll is another build of Game")]
    [InlineData("an assembly of the image gone", "Game.dll, which Game.r2r.dll holds, is not in the folder.")]
    [InlineData("a listed native library gone", "libdata.so, which Game.deps.json lists, is not in the folder.")]
    [InlineData("no image", "holds no image compiled ahead of time")]
    public void A_folder_that_the_runtime_would_stop_on_or_miss_fails(string fault, string says)
    {
        switch (fault)
        {
            case "a satellite named as an assembly of the image":
                // The culture folder does not excuse it: the simple name is that of an assembly in
                // the image, but the id is not.
                Write("en/Data.resources.dll", Assembly("Data.resources", "en", Satellite));
                break;
            case "an assembly of the image copied from another build":
                // This replaces the file from the constructor with one of the same name and a
                // fresh id.
                Write("Game.dll", Assembly("Game", "", Guid.NewGuid()));
                break;
            case "an assembly of the image gone":
                File.Delete(Path.Combine(folder.FullName, "Game.dll"));
                break;
            case "a listed native library gone":
                File.Delete(Path.Combine(folder.FullName, "libdata.so"));
                break;
            case "no image":
                File.Delete(Path.Combine(folder.FullName, "Game.r2r.dll"));
                break;
        }

        // One match is enough, since a single change can break two rules: Game.dll, once deleted,
        // is missing for the image and for Game.deps.json as well.
        Assert.Contains(FolderCheck.Faults(folder.FullName), each => each.Contains(says, StringComparison.Ordinal));
    }

    private void Write(string file, byte[] bytes)
    {
        var path = Path.Combine(folder.FullName, file);
        // A name such as en/Data.resources.dll needs its folder first; for a folder that exists
        // the call does nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Builds the least that reads as an assembly: a module row with the id, an assembly row with
    /// name and culture, and the one type that each module must have.
    /// </summary>
    private static byte[] Assembly(string name, string culture, Guid mvid)
    {
        var metadata = new MetadataBuilder();
        metadata.AddModule(0, metadata.GetOrAddString($"{name}.dll"), metadata.GetOrAddGuid(mvid), default, default);
        metadata.AddAssembly(metadata.GetOrAddString(name), new Version(1, 0, 0, 0), metadata.GetOrAddString(culture),
            default, 0, AssemblyHashAlgorithm.None);
        // The field and method handles point at row 1 of empty tables, which is how a type without
        // members is written.
        metadata.AddTypeDefinition(0, default, metadata.GetOrAddString("<Module>"), default,
            MetadataTokens.FieldDefinitionHandle(1), MetadataTokens.MethodDefinitionHandle(1));
        var image = new BlobBuilder();
        new ManagedPEBuilder(PEHeaderBuilder.CreateLibraryHeader(), new MetadataRootBuilder(metadata), new BlobBuilder())
            .Serialize(image);
        return image.ToArray();
    }

    /// <summary>
    /// The order of the parts matters: the assembly reference in row n and the id at place n belong
    /// to the same part.
    /// </summary>
    private static byte[] Image(params (string Name, Guid Mvid)[] parts)
    {
        var image = new BlobBuilder();
        new CompositeBuilder(parts).Serialize(image);
        return image.ToArray();
    }

    /// <summary>
    /// An image as the compiler lays one out for many assemblies: a header that points at the header of compiled
    /// code, whose sections name the assemblies in a manifest and list the module version of each.
    /// </summary>
    private sealed class CompositeBuilder((string Name, Guid Mvid)[] parts)
        : PEBuilder(PEHeaderBuilder.CreateLibraryHeader(), deterministicIdProvider: null)
    {
        private const int CorHeaderSize = 72;
        /// <summary>
        /// Four fields of 4 + 2 + 2 + 4 bytes and a count of 4 make 16, and three entries of 12
        /// bytes follow, 52 in all.
        /// </summary>
        private const int HeaderSize = 16 + 3 * 12;
        /// <summary>
        /// Set by SerializeSection and read by GetDirectories, which the base class calls once the
        /// sections are serialized.
        /// </summary>
        private int corHeaderAt;

        protected override ImmutableArray<Section> CreateSections() =>
            [new Section(".text", SectionCharacteristics.ContainsInitializedData | SectionCharacteristics.MemRead)];

        /// <summary>
        /// Writes five blocks without gaps: the CLI header, the metadata, the header of compiled
        /// code, the component entries and the ids. The addresses are worked out first because the
        /// headers point forward. With two parts the components start 52 bytes after headerAt and
        /// the ids 32 bytes after that. A change in the size or order of a block must be made in
        /// both places.
        /// </summary>
        protected override BlobBuilder SerializeSection(string name, SectionLocation location)
        {
            var manifest = new MetadataBuilder();
            manifest.AddModule(0, manifest.GetOrAddString("Manifest"), manifest.GetOrAddGuid(Guid.Empty), default,
                default);
            manifest.AddAssembly(manifest.GetOrAddString("Manifest"), new Version(), default, default, 0,
                AssemblyHashAlgorithm.None);
            foreach (var part in parts)
            {
                manifest.AddAssemblyReference(manifest.GetOrAddString(part.Name), new Version(1, 0, 0, 0), default,
                    default, 0, default);
            }

            var metadata = new BlobBuilder();
            // Both addresses are 0 because the manifest has no method bodies and no mapped field
            // data.
            new MetadataRootBuilder(manifest).Serialize(metadata, 0, 0);

            corHeaderAt = location.RelativeVirtualAddress;
            var metadataAt = corHeaderAt + CorHeaderSize;
            var headerAt = metadataAt + metadata.Count;
            var componentsAt = headerAt + HeaderSize;
            var mvidsAt = componentsAt + parts.Length * 16;

            var section = new BlobBuilder();
            section.WriteInt32(CorHeaderSize);
            section.WriteUInt16(2);
            section.WriteUInt16(5);
            section.WriteInt32(metadataAt);
            section.WriteInt32(metadata.Count);
            section.WriteBytes(0, 48); // the flags, the entry point and five tables that it has none of
            // The last 8 bytes of the CLI header: 16 + 48 + 8 gives the 72 of CorHeaderSize. This
            // entry leads a reader on to the header of compiled code.
            section.WriteInt32(headerAt);
            section.WriteInt32(HeaderSize);
            section.WriteBytes(metadata.ToArray());

            section.WriteUInt32(0x00525452);
            section.WriteUInt16(16);
            section.WriteUInt16(0);
            section.WriteInt32(0);
            // The number of entries below; it must agree with the 3 in HeaderSize.
            section.WriteInt32(3);
            // Each entry is a kind, an address and a size, and the addresses are relative to the
            // loaded image, not to the file.
            foreach (var (kind, at, size) in (ReadOnlySpan<(int, int, int)>)
                     [(112, metadataAt, metadata.Count), (115, componentsAt, parts.Length * 16),
                      (118, mvidsAt, parts.Length * 16)])
            {
                section.WriteInt32(kind);
                section.WriteInt32(at);
                section.WriteInt32(size);
            }

            // Zeros fill the place of the component entries, 16 bytes for each part, so that the
            // ids begin at mvidsAt.
            section.WriteBytes(0, parts.Length * 16);
            foreach (var part in parts)
                section.WriteGuid(part.Mvid);
            return section;
        }

        protected override PEDirectoriesBuilder GetDirectories() =>
            new() { CorHeaderTable = new DirectoryEntry(corHeaderAt, CorHeaderSize) };
    }
}
