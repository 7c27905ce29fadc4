/*
 * Reads the save settings on first use and keeps them, throwing a ContentException unless the code
 * word is exactly 13 ASCII letters, in either case.
 */
using Tamberwick.Game.Persistence;

namespace Tamberwick.Game.Content;

public sealed partial class GameContent
{
    public SaveSettings Saving => field ??= ReadSaving("saving.json");

    private SaveSettings ReadSaving(string file)
    {
        var settings = Folder.ReadJson(file, ContentJson.Strict.SaveSettings);
        return settings.EncryptionCodeWord is { Length: 13 } word && word.All(char.IsAsciiLetter)
            ? settings
            : throw new ContentException(file, "$.encryptionCodeWord", "expected 13 letters from a to z");
    }
}
