namespace Tamberwick.Tools.Driving;

/// <summary>A machine that only notes what it is asked to do.</summary>
public sealed class HeadlessPlatform(string language) : IPlatform
{
    public IReadOnlyList<string> PreferredLanguages => [language];
    public List<Uri> OpenedLinks { get; } = [];
    public string Clipboard { get; private set; } = "";

    public void OpenLink(Uri link) => OpenedLinks.Add(link);

    public void CopyToClipboard(string text) => Clipboard = text;
}
