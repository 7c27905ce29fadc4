using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Currencies;
using Tamberwick.Tools.Monkeys;

namespace Tamberwick.Game.Tests.Playing;

public sealed class HoldingsTests
{
    [Fact]
    public void Offline_spending_outlasts_the_cloud_s_return_but_an_unsaved_prize_is_lost()
    {
        var offline = false;
        using var game = new GameDriver(new DriverOptions
        {
            Record = Records.Rich,
            Services = backend => (backend with
            {
                WrapTransport = line => new FickleLine(line, new Random(1), () => offline ? 1 : 0),
            }).CreateServices(),
        });

        // The cloud keeps the rich record while the player, offline, spends gems on rubies. The file, saved here since
        // the last sync, is the newer record when the cloud is back, whatever the progress order says.
        offline = true;
        Assert.False(Holdings.ExpectKeptOverRestart(game));
        game.App.Run(() =>
        {
            Assert.True(Collectables.Instance.TrySpendGems(100));
            Collectables.Instance.AddRubies(3000);
            DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: true);
        });

        offline = false;
        Assert.False(Holdings.ExpectKeptOverRestart(game));
        Assert.Equal(49_900, Collectables.Instance.gems);

        offline = true;
        Assert.False(Holdings.ExpectKeptOverRestart(game));
        game.App.Run(() => Collectables.Instance.AddRubies(500));
        var fault = Assert.Throws<GameFault>(() => Holdings.ExpectKeptOverRestart(game));
        Assert.Contains("rubies", fault.Message);
    }
}
