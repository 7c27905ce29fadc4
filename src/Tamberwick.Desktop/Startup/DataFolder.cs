using Tamberwick.Engine.Storage;

namespace Tamberwick.Desktop.Startup;

/// <summary>The player's folder, held by one game at a time.</summary>
/// <remarks>The hold is the system's lock on an open file, so it ends with the process however that ends.</remarks>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream hold;

    private DataFolder(string path, FileStream hold) => (Path, this.hold) = (path, hold);

    public string Path { get; }

    // A sharing violation on Windows; elsewhere the error number for "would block".
    private static int HeldByAnother =>
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    /// <summary>Makes the folder if need be, takes it, and makes sure that files can be made in it.</summary>
    public static DataFolder Claim(string path)
    {
        FileStream? hold = null;
        try
        {
            var folder = Directory.CreateDirectory(path).FullName;
            hold = OpenAlone(folder, "game.lock", FileOptions.None);
            OpenAlone(folder, "probe.tmp", FileOptions.DeleteOnClose).Dispose();
            return new DataFolder(folder, hold);
        }
        catch (Exception error) when (AtomicFile.IsDiskFault(error) || error is ArgumentException)
        {
            hold?.Dispose();
            throw new StartupException(error.HResult == HeldByAnother
                ? $"Tamberwick is already running on the data folder \"{path}\"."
                : $"Tamberwick cannot write to the data folder \"{path}\"; choose another with --data-dir.");
        }
    }

    public void Dispose() => hold.Dispose();

    private static FileStream OpenAlone(string folder, string name, FileOptions options) => new(
        System.IO.Path.Combine(folder, name), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None, 0, options);
}
