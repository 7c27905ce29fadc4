using System.Runtime.InteropServices;

namespace Tamberwick.Engine.Storage;

/// <summary>
/// Makes a folder's list of names durable, so that a rename in it outlives a power cut. Linux and macOS do this
/// for a folder that is opened and synced like a file; Windows has no such call, and there nothing is done.
/// </summary>
internal static partial class FolderFlush
{
    private const int ReadOnly = 0;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacCloseOnExec = 0x1000000;

    private static bool unavailable;

    /// <summary>Whether the folder was synced. A file system that cannot sync a folder is no error.</summary>
    public static bool Flush(string folder)
    {
        if (unavailable || !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
            return false;

        try
        {
            var descriptor = open(folder, ReadOnly | (OperatingSystem.IsMacOS() ? MacCloseOnExec : LinuxCloseOnExec));
            if (descriptor < 0)
                return false;
            var synced = fsync(descriptor) == 0;
            _ = close(descriptor);
            return synced;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int fsync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int close(int descriptor);
}
