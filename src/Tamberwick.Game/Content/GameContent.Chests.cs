/*
 * Reads the chests' file on first demand and builds each chest from its entry there.
 */
using Tamberwick.Game.Content.Chests;
using Tamberwick.Game.Progression.Chests;

namespace Tamberwick.Game.Content;

// The chests. A chest's pictures are found by its name.
public sealed partial class GameContent
{
    /// <summary>
    /// Kept after the first read, so the four chests share one parse and later edits to the file go
    /// unseen.
    /// </summary>
    public ChestsFile ChestsFile => field ??= Folder.ReadJson(ChestsFile.Path, ContentJson.Strict.ChestsFile);

    public ChestSO LightChest => field ??= ChestsFile.Light.NewAsset("Light");

    public ChestSO DarkChest => field ??= ChestsFile.Dark.NewAsset("Dark");

    public ChestSO SpellChest => field ??= ChestsFile.Spell.NewAsset("Spell");

    public ChestSO TrophyChest => field ??= ChestsFile.Trophy.NewAsset("Trophy");
}
