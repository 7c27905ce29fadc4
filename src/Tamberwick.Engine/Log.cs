namespace Tamberwick.Engine;

public enum LogLevel { Info, Warning, Error, Exception }

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The running app's log.</summary>
public static class Log
{
    private static readonly AppLocal<Action<LogEntry>?> listeners = new(() => null);

    /// <summary>Raised for every entry, after the host has been given it.</summary>
    public static event Action<LogEntry> Written
    {
        add => listeners.Value += value;
        remove => listeners.Value -= value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Reports a bug. A player's game goes on; tests and tools fail.</summary>
    public static void Exception(Exception error) => Write(LogLevel.Exception, error.ToString());

    /// <summary>Runs a callback whose failure must not end the frame.</summary>
    public static void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    private static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        App.Current.Settings.Log(entry);
        listeners.Value?.Invoke(entry);
    }
}
