namespace Tamberwick.Game.Content;

/// <summary>The app's data assets and templates, each read from the content folder when first asked for.</summary>
public sealed partial class GameContent(ContentFolder folder)
{
    private static readonly AppLocal<GameContent> current = new(() => new GameContent(App.Current.Settings.Content));

    public static GameContent Current => current.Value;

    public ContentFolder Folder => folder;

    public Links Links => field ??= Folder.ReadJson("links.json", ContentJson.Strict.Links);
}
