using Microsoft.Data.Sqlite;

namespace Tamberwick.Backend.Storage;

/// <summary>Which failures to open or check a database file a new file would mend.</summary>
/// <remarks>
/// A flipped bit in the header alone can bring any of a dozen errors: a file format that is not known, a file that
/// reads as written by a later program and so may not be written, a disk fault in a page that does not exist. So
/// every error counts, but for those that say the trouble lies elsewhere: another game holds the file, the disk or the
/// memory is full, or the system forbids it. And a folder in which no new file could be made, or a folder where the
/// file should be, is no damage either: setting the file aside would not help there, nor may it even be possible.
/// </remarks>
public static class SqliteDamage
{
    private const int Permission = 3, Busy = 5, Locked = 6, NoMemory = 7, Interrupted = 9, Full = 13, Denied = 23;

    public static bool Is(SqliteException error, string path) =>
        error.SqliteErrorCode is not (Permission or Busy or Locked or NoMemory or Interrupted or Full or Denied)
        && CanBeReplaced(path);

    /// <summary>Whether the file could be moved aside and a new one made in its place.</summary>
    public static bool CanBeReplaced(string path)
    {
        if (Directory.Exists(path))
            return false;

        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        try
        {
            new FileStream(
                Path.Combine(folder, $"{Path.GetFileName(path)}.probe"),
                FileMode.Create,
                FileAccess.Write,
                FileShare.None,
                bufferSize: 0,
                FileOptions.DeleteOnClose).Dispose();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
