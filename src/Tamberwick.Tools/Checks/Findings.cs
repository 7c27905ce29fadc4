namespace Tamberwick.Tools.Checks;

/// <summary>The mistakes found so far. One that several checks run into is listed once.</summary>
public sealed class Findings
{
    private readonly List<string> errors = [];

    public IReadOnlyCollection<string> Errors => errors;

    /// <summary>A place in a file, at which to expect things.</summary>
    public Site In(string file, string place = "") => new(this, file, place);

    /// <summary>Loads something, and notes the mistake that keeps it from loading.</summary>
    public void Try(Action load)
    {
        try
        {
            load();
        }
        catch (ContentException mistake)
        {
            Add(mistake.Message);
        }
    }

    internal void Note(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
            Add(entry.Message);
    }

    internal void Add(string error)
    {
        if (!errors.Contains(error))
            errors.Add(error);
    }
}
