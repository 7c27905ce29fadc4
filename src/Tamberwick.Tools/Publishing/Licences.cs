/*
 * Fills a folder with the licence texts of a published game and lists in README.txt which package
 * comes under which. Write copies the shared texts and the fonts' first, then TextsOf adds each
 * package's own notices. Source paths are relative to the working directory.
 */
using System.Text;

namespace Tamberwick.Tools.Publishing;

/// <summary>Gathers the licences of all that a published game contains, with a list of what comes under which.</summary>
public static class Licences
{
    private const string Sources = "licences";
    private const string Index = "README.txt";
    private const string Fonts = "node_modules/@expo-google-fonts";

    public static void Write(string folder, IEnumerable<Package> packages)
    {
        Directory.CreateDirectory(folder);
        // Has to precede TextsOf, which looks for these copies in the folder.
        foreach (var text in Directory.GetFiles(Sources))
            File.Copy(text, Path.Combine(folder, Path.GetFileName(text)));
        foreach (var font in Directory.GetDirectories(Fonts))
            File.Copy(Path.Combine(font, "LICENSE_FONT"), Path.Combine(folder, $"font-{Path.GetFileName(font)}.txt"));

        var list = new StringBuilder();
        foreach (var package in packages)
            list.Append($"\n{package.Name}\n    {package.Owner}\n    {string.Join(", ", TextsOf(package, folder))}\n");
        // Appending keeps a README.txt copied from the sources above the list.
        File.AppendAllText(Path.Combine(folder, Index), list.ToString());
    }

    // A new package under a licence that we have no text of stops the release.
    private static List<string> TextsOf(Package package, string folder)
    {
        List<string> names = [];
        if (package.Licence is { } licence)
            names.Add($"{licence}.txt");
        foreach (var notice in package.Notices)
        {
            // A LICENSE.md of "Foo 1.2" becomes Foo-1.2-LICENSE.txt.
            names.Add($"{package.Name} {Path.GetFileNameWithoutExtension(notice)}.txt".Replace(' ', '-'));
            File.Copy(notice, Path.Combine(folder, names[^1]));
        }

        // The first name is the stated licence, if any; otherwise it is a notice copied just
        // above.
        return names.Count > 0 && File.Exists(Path.Combine(folder, names[0]))
            ? names
            : throw new InvalidOperationException(
                $"{Sources}/ has no text for {package.Name}, whose licence is {package.Licence ?? "not stated"}.");
    }
}
