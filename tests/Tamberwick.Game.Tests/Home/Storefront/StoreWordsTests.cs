/*
 * Holds what the store says about free and owned cards against the words the same language uses
 * for buying. The test starts the game in one language, takes the buying words from the game's own
 * texts, then collects the labels and searches them. The free cards are read from the panel that a
 * tap opens, the owned unit from its card on the shelf.
 */
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Texts;

namespace Tamberwick.Game.Tests.Home.Storefront;

public sealed class StoreWordsTests
{
    // What is free, or already the player's, must not be offered for sale in any language.
    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("de")]
    [InlineData("id")]
    [InlineData("it")]
    [InlineData("ja")]
    [InlineData("ko")]
    [InlineData("nb")]
    [InlineData("pl")]
    [InlineData("pt")]
    [InlineData("ru")]
    [InlineData("es")]
    [InlineData("sv")]
    [InlineData("th")]
    [InlineData("tr")]
    [InlineData("uk")]
    public void Nothing_free_or_owned_speaks_of_buying(string language)
    {
        using var game = TestGame.AtHome(new DriverOptions
        {
            SystemLanguage = language,
            Record = record => record.unlockedUnits.Add(UnitName.King),
        });
        // Words are matched as lower-case substrings, so a buying word inside a longer one is
        // caught too. One-character words are dropped, as they would match almost anything.
        var buying = $"{TextId.uiBuyNow.Text()} {TextId.uiBoughtShop.Text()}".Split(Separators)
            .Where(word => word.Length > 1).Select(word => word.ToLowerInvariant()).ToList();
        List<string> said = [];

        game.OpenStore("Gems");
        foreach (var card in new[] { "FreeGems", "FreeRubies" })
        {
            game.Tap($"Shelf/{card}");
            game.Run(1);
            said.AddRange([game.TextOf("FreePanel/Name"), game.TextOf("FreePanel/Buy")]);
        }

        game.Tap("ShopMenu/Tabs/Units");
        said.Add(game.TextOf("Shelf/King/Price"));

        Assert.All(said, text => Assert.DoesNotContain(buying, word => text.ToLowerInvariant().Contains(word)));
    }

    private static readonly char[] Separators = [' ', '!', '¡', '！', '.', ','];
}
