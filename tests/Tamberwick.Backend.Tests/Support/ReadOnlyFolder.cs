using System.Diagnostics;

namespace Tamberwick.Backend.Tests.Support;

/// <summary>
/// A folder in which no file can be made, renamed or removed until it is disposed. File modes do not stop root, so
/// there the folder is made immutable as well.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private const UnixFileMode Writable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly string path;
    private readonly bool immutable;

    public ReadOnlyFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("Folders are made read-only here by their modes.");

        this.path = path;
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        immutable = TakesFiles(path) && Immutable("+i", path);
    }

    /// <summary>Whether a folder can be made read-only here.</summary>
    public static bool IsAvailable { get; } = !OperatingSystem.IsWindows() && Probe();

    public void Dispose()
    {
        if (immutable)
            Immutable("-i", path);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, Writable);
    }

    private static bool Probe()
    {
        var folder = Directory.CreateTempSubdirectory("tamberwick-").FullName;
        try
        {
            using (new ReadOnlyFolder(folder))
                return !TakesFiles(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static bool TakesFiles(string folder)
    {
        try
        {
            File.WriteAllText(Path.Combine(folder, "probe"), "");
            File.Delete(Path.Combine(folder, "probe"));
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static bool Immutable(string flag, string folder)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [flag, folder]) { RedirectStandardError = true })!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}

/// <summary>A test that is skipped where no folder can be made read-only.</summary>
public sealed class ReadOnlyFolderFactAttribute : FactAttribute
{
    public override string? Skip => ReadOnlyFolder.IsAvailable ? null : "No folder can be made read-only here.";
}

/// <summary>A table of tests that is skipped where no folder can be made read-only.</summary>
public sealed class ReadOnlyFolderTheoryAttribute : TheoryAttribute
{
    public override string? Skip => ReadOnlyFolder.IsAvailable ? null : "No folder can be made read-only here.";
}
