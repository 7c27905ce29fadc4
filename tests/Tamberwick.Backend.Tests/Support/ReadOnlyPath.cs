using System.Diagnostics;

namespace Tamberwick.Backend.Tests.Support;

/// <summary>
/// A folder in which no file can be made, renamed or removed, or a file that cannot be changed, moved or removed,
/// until it is disposed. File modes do not stop root, nor keep a file from being moved, so then it is made immutable.
/// </summary>
public sealed class ReadOnlyPath : IDisposable
{
    private readonly string path;
    private readonly UnixFileMode mode;
    private readonly bool immutable;

    public ReadOnlyPath(string path)
    {
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("Paths are made read-only here by their modes.");

        this.path = path;
        mode = File.GetUnixFileMode(path);
        var isFolder = Directory.Exists(path);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | (isFolder ? UnixFileMode.UserExecute : UnixFileMode.None));
        immutable = (!isFolder || TakesChanges(path)) && Chattr("+i", path);
    }

    /// <summary>Whether a folder, or a file, can be made read-only here.</summary>
    public static bool IsAvailable(bool folder) => folder ? ForFolders : ForFiles;

    private static bool ForFolders { get; } = Probe(folder: true);

    private static bool ForFiles { get; } = Probe(folder: false);

    public void Dispose()
    {
        if (immutable)
            Chattr("-i", path);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, mode);
    }

    private static bool Probe(bool folder)
    {
        if (OperatingSystem.IsWindows())
            return false;

        var scratch = Directory.CreateTempSubdirectory("tamberwick-").FullName;
        var path = folder ? scratch : Path.Combine(scratch, "file");
        File.WriteAllText(Path.Combine(scratch, "file"), "");
        try
        {
            using (new ReadOnlyPath(path))
                return !TakesChanges(path);
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    // A folder that takes a new file, or a file that can be moved.
    private static bool TakesChanges(string path)
    {
        try
        {
            if (Directory.Exists(path))
            {
                File.WriteAllText(Path.Combine(path, "probe"), "");
                File.Delete(Path.Combine(path, "probe"));
            }
            else
            {
                File.Move(path, path + ".moved");
                File.Move(path + ".moved", path);
            }

            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool Chattr(string flag, string path)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true })!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}

/// <summary>A table of tests that is skipped where no folder, or no file, can be made read-only.</summary>
public sealed class ReadOnlyTheoryAttribute(bool folder) : TheoryAttribute
{
    public override string? Skip =>
        ReadOnlyPath.IsAvailable(folder) ? null : $"No {(folder ? "folder" : "file")} can be made read-only here.";
}

/// <summary>A test that is skipped where no folder can be made read-only.</summary>
public sealed class ReadOnlyFolderFactAttribute : FactAttribute
{
    public override string? Skip => ReadOnlyPath.IsAvailable(folder: true) ? null : "No folder can be made read-only here.";
}
