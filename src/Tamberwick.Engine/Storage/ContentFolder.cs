using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tamberwick.Engine.Storage;

/// <summary>The folder of files that designers edit. Paths are relative to it and use forward slashes.</summary>
public sealed class ContentFolder(string root)
{
    /// <summary>Strict reading: an unknown, missing, repeated or null field is a mistake, not a default.</summary>
    public static JsonSerializerOptions JsonOptions { get; } = StrictOptions();

    /// <summary>
    /// A new set of the strict options, for a generated context to take as its own: the files that the game reads
    /// while it launches are read through such contexts, so that they cost no reflection and no compiling.
    /// </summary>
    public static JsonSerializerOptions StrictOptions() => new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        AllowDuplicateProperties = false,
        AllowOutOfOrderMetadataProperties = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>The content that was copied beside the running program.</summary>
    public static ContentFolder Shipped { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string Root => root;

    public bool Has(string path) => File.Exists(FullPath(path));

    public string FullPath(string path) => Path.Combine(root, path);

    /// <summary>The files directly in a folder, in a fixed order.</summary>
    public IEnumerable<string> List(string folder, string pattern) =>
        Directory.Exists(FullPath(folder))
            ? Directory.EnumerateFiles(FullPath(folder), pattern)
                .Select(file => $"{folder}/{Path.GetFileName(file)}")
                .Order(StringComparer.Ordinal)
            : [];

    public string ReadText(string path) =>
        Has(path) ? File.ReadAllText(FullPath(path)) : throw new ContentException(path, "", "the file is missing");

    /// <summary>Reads a file through reflection, for a type that no generated context knows.</summary>
    public T ReadJson<T>(string path) => ReadJson(path, json => JsonSerializer.Deserialize<T>(json, JsonOptions));

    public T ReadJson<T>(string path, JsonTypeInfo<T> type) =>
        ReadJson(path, json => JsonSerializer.Deserialize(json, type));

    private T ReadJson<T>(string path, Func<byte[], T?> deserialize)
    {
        try
        {
            var json = Encoding.UTF8.GetBytes(ReadText(path));
            var value = deserialize(json);
            RefuseNulls(json, path);
            return value!;
        }
        catch (JsonException error)
        {
            // The serializer appends the place in its own words; we put it first instead.
            var problem = error.Message.Split(" Path: ")[0];
            throw new ContentException(path, $"line {error.LineNumber + 1}, {error.Path}", problem);
        }
    }

    // The serializer lets them through in lists and tables.
    private static void RefuseNulls(ReadOnlySpan<byte> json, string path)
    {
        var reader = new Utf8JsonReader(
            json, new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        while (reader.Read())
        {
            if (reader.TokenType != JsonTokenType.Null)
                continue;

            var line = json[..(int)reader.TokenStartIndex].Count((byte)'\n') + 1;
            throw new ContentException(path, $"line {line}", "expected a value, found null");
        }
    }
}
