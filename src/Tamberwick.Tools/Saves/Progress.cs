using System.Text.Json;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Tools.Saves;

/// <summary>The trials tell one save from the next by its gems, which only ever grow.</summary>
internal static class Progress
{
    public const int RubiesForAGem = 10;

    public static int Gems => Collectables.Instance.gems;

    /// <summary>Starts the game on a folder, whatever state that is in, and plays as far as the main menu.</summary>
    public static GameDriver Resume(string folder)
    {
        var game = new GameDriver(new DriverOptions
        {
            DataFolder = folder,
            Services = backend => (backend with { Warn = _ => { } }).CreateServices(),
        });
        game.RunUntil(() => game.Shows("HomeScreens"));
        return game;
    }

    /// <summary>Earns a gem and saves, and says whether the game took that for a success.</summary>
    public static bool Advance(GameDriver game)
    {
        var saved = false;
        game.App.Run(() =>
        {
            Collectables.Instance.AddGems(1);
            saved = DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: true);
        });
        game.Step();
        return saved;
    }

    /// <summary>Turns a gem into rubies and saves, and says whether the game took that for a success.</summary>
    public static bool BuyRubies(GameDriver game)
    {
        var saved = false;
        game.App.Run(() =>
        {
            if (Collectables.Instance.TrySpendGems(1))
                Collectables.Instance.AddRubies(RubiesForAGem);
            saved = DataPersistenceManager.Instance.SaveGame(alsoSaveToCloud: true);
        });
        game.Step();
        return saved;
    }

    /// <summary>The gems in a file that holds a sound record.</summary>
    public static int? GemsIn(string file)
    {
        try
        {
            return SaveGameData.FromText(File.ReadAllText(file)) is { } record && !record.IsCorrupted()
                ? record.gems
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
