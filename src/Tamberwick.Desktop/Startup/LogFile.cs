using System.Text;
using Tamberwick.Engine;
using Tamberwick.Engine.Storage;

namespace Tamberwick.Desktop.Startup;

/// <summary>The log on disk. A full file becomes the one ".old" file, so the two never grow without end.</summary>
public sealed class LogFile(string path, TimeProvider clock, int mostBytes = 1 << 20)
{
    private readonly Lock gate = new();
    private LogEntry last;

    public void Write(LogEntry entry)
    {
        lock (gate)
        {
            // A bug that strikes every frame must not push out what led up to it.
            if (entry == last)
                return;

            last = entry;
            Append(Encoding.UTF8.GetBytes($"{clock.GetUtcNow():u} [{entry.Level}] {entry.Message}\n"));
        }
    }

    private void Append(ReadOnlySpan<byte> line)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > mostBytes)
                file.MoveTo(path + ".old", overwrite: true);
            File.AppendAllBytes(path, line[..Math.Min(line.Length, mostBytes)]);
        }
        catch (Exception error) when (AtomicFile.IsDiskFault(error))
        {
            // A full disk is no reason to stop playing.
            Console.Error.Write(Encoding.UTF8.GetString(line));
        }
    }
}
