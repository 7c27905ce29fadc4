namespace Tamberwick.Engine;

/// <summary>What an app asks of the machine it runs on.</summary>
public interface IPlatform
{
    /// <summary>The user's languages as two-letter codes, the most wanted first.</summary>
    IReadOnlyList<string> PreferredLanguages { get; }

    void OpenLink(Uri link);

    void CopyToClipboard(string text);
}
