/*
 * Buys steps on the power track, with a small power file written for the tests so that prices,
 * growth and perks are known numbers. The constructor writes that file into a copy of the content,
 * and OnTheTrack then starts a game on the copy and opens the track, so the file has to be in
 * place first. The tests cover the whole track, a purchase that fails, the marker for a new perk
 * and the info bubbles.
 */
using Tamberwick.Game.Progression.Currencies;
using Tamberwick.Game.Tests.Content;

namespace Tamberwick.Game.Tests.Progression.Perks;

public sealed class PowerLevelTests : IDisposable
{
    private const string Buy = "PowerPanel/Buy";

    private readonly ContentCopy content = new();

    /// <summary>
    /// Two perks, one at every third step, take six steps, and the four plain ones after them make
    /// a track of ten.
    /// </summary>
    public PowerLevelTests() => content.Write("power.json", """
        {
          "startPrice": 100, "priceIncrease": 50, "perks": ["Lifesteal", "LifeReg"], "plainStepsAfter": 4,
          "cycle": [
            { "stat": "Damage", "growth": 0.5 }, { "stat": "Health", "growth": 1 },
            { "stat": "AttackRate", "growth": 0.05 }, { "stat": "SpellDamage", "growth": 1 }
          ]
        }
        """);

    public void Dispose() => content.Dispose();

    [Fact]
    public void The_track_is_bought_to_its_end_and_every_third_step_brings_a_perk_while_there_are_any()
    {
        using var game = OnTheTrack(rubies: 5000);
        var (plain, perkCounts) = (RosterStats.Now(), "");

        for (var step = 0; step < 10; step++)
        {
            Assert.Equal($"{100 + 50 * step}", game.TextOf(Buy));
            game.Tap(Buy);
            perkCounts += game.Saved.perks.Count;
        }

        // Each digit is the number of perks after one purchase. It starts from 3 and rises at
        // steps 3 and 6, but not at 9, when both perks have been given.
        Assert.Equal("3344455555", perkCounts);
        // Ten prices from 100 to 550 add up to 3250, which leaves 1750 of 5000.
        Assert.Equal((10, 1750), (game.Saved.powerLevel, game.Saved.rubies));
        // Ten stat tiles and two perk tiles carry a check.
        Assert.Equal(12, game.FindAll("Steps/Check").Count());
        AssertGrown(plain, spellFactor: 4);

        // Steps on spells add up, and don't compound, when they are applied in one go.
        game.Restart();
        game.Tap("Navigation/Power");
        game.Run(1);
        Assert.Equal(("MAX", false), (game.TextOf(Buy), game.CanTap(Buy)));
        Assert.True(game.Shows("Step10"));
        AssertGrown(plain, spellFactor: 3);
    }

    [Fact]
    public void The_balance_is_tested_at_the_charge()
    {
        using var game = OnTheTrack(rubies: 100);
        // Leaves 99 rubies against a price of 100 once the track is already open, so the purchase
        // itself has to refuse.
        Collectables.Instance.AddRubies(-1);

        game.Tap(Buy);

        Assert.Equal((0, 99, false), (game.Saved.powerLevel, Collectables.Instance.rubies, game.CanTap(Buy)));
    }

    [Theory]
    [InlineData("Back", "Navigation/Perks")]
    [InlineData("ToPower", "ToPerks")]
    public void A_new_perk_is_marked_until_the_perks_are_opened(string first, string then)
    {
        // After two steps the next one costs 100 + 50 × 2 = 200, so the rubies pay for exactly the
        // step that brings a perk.
        using var game = OnTheTrack(rubies: 200, steps: 2);
        Assert.False(IsMarked(game));
        game.Tap(Buy);
        Assert.True(IsMarked(game));
        // The marker must come from the save, as the restart drops whatever the screen remembered.
        game.Restart();
        game.Tap("Navigation/Power");
        Assert.True(IsMarked(game));

        // The perks can be reached through the navigation or straight from the track, and both
        // ways must clear the marker for good.
        game.Tap($"PerksMenu/{first}");
        game.Tap(then);
        Assert.Equal(("Perks", false), (game.TextOf("TopBar/Title"), IsMarked(game)));
        game.Restart();
        Assert.False(IsMarked(game));
    }

    [Fact]
    public void A_perk_from_the_track_gets_one_card_at_once()
    {
        using var game = OnTheTrack(rubies: 200, steps: 2);
        game.Tap(Buy);
        game.Tap("ToPerks");

        // Assert.Single returns the one card it found, and the tap shows that it can be used
        // without a restart.
        game.Tap(Assert.Single(game.FindAll("PerkPanel/Lifesteal")));
    }

    [Fact]
    public void One_info_is_open_at_a_time_and_a_second_tap_closes_it()
    {
        using var game = OnTheTrack(rubies: 0);

        // The tiles differ in step and in kind, so opening the next must close the last across the
        // whole track.
        foreach (var tile in new[] { "Step1/Stat", "Step3/Perk", "Step3/Stat" })
        {
            game.Tap($"{tile}/Card");
            Assert.Equal(game.Find($"{tile}/Info"), Assert.Single(game.FindAll("Steps/Info")));
        }

        game.Tap("Step3/Stat/Card");
        Assert.Empty(game.FindAll("Steps/Info"));
    }

    private static bool IsMarked(GameDriver game) => game.FindAll("Navigation/Perks/Marker").Any();

    /// <summary>
    /// Ten steps over a cycle of four give damage and health three each and attack rate two: 1.5
    /// cubed is 3.375, 2 cubed is 8 and 1.05 squared is 1.1025. The two spell steps give 2 × 2 = 4
    /// when bought one by one, but 1 + 1 + 1 = 3 when applied together.
    /// </summary>
    private static void AssertGrown(RosterStats plain, float spellFactor)
    {
        var now = RosterStats.Now();
        Assert.Equal(plain["Samurai 5 damage"] * 3.375f, now["Samurai 5 damage"], 0.01f);
        Assert.Equal(plain["Archer 1 health"] * 8, now["Archer 1 health"]);
        Assert.Equal(plain["Witch 2 rate"] * 1.1025f, now["Witch 2 rate"], 0.001f);
        Assert.Equal(plain["Meteor 3 power"] * spellFactor, now["Meteor 3 power"]);
    }

    /// <summary>
    /// Sets only the number of steps taken, so the next price and the next perk follow from that
    /// number.
    /// </summary>
    private GameDriver OnTheTrack(int rubies, int steps = 0)
    {
        var game = TestGame.AtHome(new DriverOptions
        {
            Content = content.Folder,
            Record = record => (record.rubies, record.powerLevel) = (rubies, steps),
        });
        game.Tap("Navigation/Power");
        return game;
    }
}
