using System.Text.Json;

namespace Tamberwick.Tools;

/// <summary>How every command ends: its faults, then one line of JSON, and an exit code that says which it was.</summary>
public static class Outcome
{
    public static int Report(object figures, params IReadOnlyCollection<string> faults)
    {
        foreach (var fault in faults)
            Console.Error.WriteLine(fault);
        Console.WriteLine(JsonSerializer.Serialize(figures));
        return faults.Count == 0 ? 0 : 1;
    }
}
