using System.CommandLine;
using System.Diagnostics;

namespace Tamberwick.Tools.Publishing;

/// <summary><c>publish</c>: folders that a player can run with nothing else installed, one for each platform.</summary>
public static class PublishCommand
{
    private const string Project = "Tamberwick.Desktop";
    private const string Builds = "artifacts/build";

    public static Command Create()
    {
        var runtimes = new Argument<string[]>("runtimes")
        {
            Description = "The platforms, by their .NET runtime identifiers.",
            DefaultValueFactory = _ => ["linux-x64", "win-x64", "osx-arm64", "osx-x64"],
        };
        var command = new Command("publish", "Publishes the game to artifacts/publish. Run it in the repository's root.")
        {
            runtimes,
        };
        command.SetAction(given => Run(given.GetRequiredValue(runtimes)));
        return command;
    }

    private static int Run(string[] runtimes)
    {
        Dictionary<string, long> megabytes = [];
        List<string> faults = [];
        foreach (var runtime in runtimes)
        {
            try
            {
                megabytes[runtime] = Publish(runtime).Sum(file => file.Length) / 1_000_000;
            }
            catch (Exception error) when (error is InvalidOperationException || AtomicFile.IsDiskFault(error))
            {
                faults.Add($"{runtime}: {error.Message}");
            }
        }

        return Outcome.Report(new { megabytes }, faults);
    }

    private static FileInfo[] Publish(string runtime)
    {
        var folder = new DirectoryInfo($"artifacts/publish/Tamberwick-{Path.GetFileName(runtime)}");
        if (folder.Exists)
            folder.Delete(recursive: true);

        // Built apart from bin/ and obj/, which belong to this machine's platform. The runtime and the game are
        // compiled ahead of time as one image, so that generic code shared between them (lists and tables of the
        // game's own types) is not left to compile at the launch.
        using var build = Process.Start("dotnet",
        [
            "publish", $"src/{Project}", "--runtime", runtime, "--self-contained", "-p:PublishReadyToRun=true",
            "-p:PublishReadyToRunComposite=true",
            "-p:DebugType=embedded", $"-p:PathMap={Environment.CurrentDirectory}=.",
            "--artifacts-path", Builds, "--output", folder.FullName, "--verbosity", "quiet", "--nologo",
        ]);
        build.WaitForExit();
        if (build.ExitCode != 0)
            throw new InvalidOperationException("The build failed.");

        // A change to how the game is published must not leave the runtime a build to load that the image disagrees
        // with: it would stop the game, and only on the path that loads it (for one, the satellites in Thai).
        if (FolderCheck.Faults(folder.FullName) is [_, ..] faults)
            throw new InvalidOperationException(string.Join(Environment.NewLine, faults));

        // The native libraries' symbols are larger than the whole game.
        foreach (var symbols in folder.GetFiles("*.pdb"))
            symbols.Delete();

        var ending = runtime.StartsWith("win", StringComparison.Ordinal) ? ".exe" : "";
        File.Move(Path.Combine(folder.FullName, Project + ending), Path.Combine(folder.FullName, "Tamberwick" + ending));

        Licences.Write(Path.Combine(folder.FullName, "licences"), Package.AllIn(
            Path.Combine(folder.FullName, $"{Project}.deps.json"), $"{Builds}/obj/{Project}/project.assets.json"));
        Console.WriteLine($"Published {folder.FullName}");
        return folder.GetFiles("*", SearchOption.AllDirectories);
    }
}
