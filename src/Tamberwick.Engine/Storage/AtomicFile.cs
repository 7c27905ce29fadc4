using System.Text;

namespace Tamberwick.Engine.Storage;

/// <summary>
/// File operations after which a crash leaves the old content or the new, never a part of either. The content is on
/// the disk before the rename, and the rename is on it before they return.
/// </summary>
public static class AtomicFile
{
    /// <summary>Replaces a file by a text, as UTF-8 without a byte-order mark.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + ".tmp";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
        FlushFolderOf(path);
    }

    /// <summary>Keeps a copy of a file that cannot be understood, for whoever wants to rescue it.</summary>
    public static void SetAside(string path)
    {
        var aside = path + ".damaged";
        try
        {
            Write(aside, File.ReadAllBytes(path));
        }
        catch (UnauthorizedAccessException)
        {
            // A file that we may not read can still be renamed, and so could be replaced.
            File.Move(path, aside, overwrite: true);
            FlushFolderOf(aside);
        }
    }

    /// <summary>Makes the renames in a file's folder outlive a power cut, and says whether the platform allowed it.</summary>
    public static bool FlushFolderOf(string path) =>
        FolderFlush.Flush(Path.GetDirectoryName(Path.GetFullPath(path)) is { Length: > 0 } folder ? folder : ".");

    /// <summary>Whether an exception is the disk's doing rather than a bug.</summary>
    public static bool IsDiskFault(Exception error) => error is IOException or UnauthorizedAccessException;
}
