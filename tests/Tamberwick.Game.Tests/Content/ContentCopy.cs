/*
 * Copies the shipped content into a temporary folder of its own, so that a test can spoil files
 * without touching the shipped ones, and deletes the folder when disposed.
 */
using System.Text.RegularExpressions;

namespace Tamberwick.Game.Tests.Content;

/// <summary>A copy of the shipped content that a test may change.</summary>
public sealed class ContentCopy : IDisposable
{
    /// <summary>
    /// Folder is set by its initializer, which runs before this body, so the target exists here.
    /// </summary>
    public ContentCopy()
    {
        var shipped = ContentFolder.Shipped.Root;
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Folder.FullPath(Path.GetRelativePath(shipped, file)));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
        }
    }

    public ContentFolder Folder { get; } = new(Directory.CreateTempSubdirectory("tamberwick-content-").FullName);

    public void Write(string file, string text) => File.WriteAllText(Folder.FullPath(file), text);

    /// <summary>Replaces the first match of a pattern.</summary>
    public void Change(string file, string pattern, string replacement)
    {
        var text = Folder.ReadText(file);
        // Without a match, Replace would return the text unchanged and the test would go on with
        // unspoilt content.
        Assert.Matches(pattern, text);
        Write(file, new Regex(pattern).Replace(text, replacement, count: 1));
    }

    public void Delete(string file) => File.Delete(Folder.FullPath(file));

    public void Dispose() => Directory.Delete(Folder.Root, recursive: true);
}
