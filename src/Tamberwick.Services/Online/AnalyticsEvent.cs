namespace Tamberwick.Services.Online;

/// <summary>A named event with integer and text parameters, in the order they were set.</summary>
public class AnalyticsEvent(string name)
{
    private readonly OrderedDictionary<string, object> parameters = [];

    public string Name => name;

    public IReadOnlyDictionary<string, object> Parameters => parameters;

    public void SetParameter(string key, int value) => parameters[key] = value;

    public void SetParameter(string key, string value) => parameters[key] = value;
}
