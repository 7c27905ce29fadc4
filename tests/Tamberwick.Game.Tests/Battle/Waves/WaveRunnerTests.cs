/*
 * Plays waves from a small set of content files written for these tests, so that every expected
 * number can be worked out from the constructor. It writes the files first and then starts a game
 * on their folder. Begin enters a level, places a knight and starts a wave; the tests then remove
 * bodies or clear the wave and read the result from the static GameData and the level's GameState.
 * Waves are numbered from 1 in Begin, but GameData.currentWaveNumber counts from 0.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Content;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Currencies;
using Tamberwick.Game.Tests.Content;

namespace Tamberwick.Game.Tests.Battle.Waves;

public sealed class WaveRunnerTests : IDisposable
{
    /// <summary>
    /// One orc and 40 gold, reused as the first and last campaign wave and in the endless ones.
    /// </summary>
    private const string Orc = """{ "gold": 40, "subWaves": [{ "enemies": { "Orc": "0,0" } }] }""";

    private readonly ContentCopy content = new();
    private readonly GameDriver game;

    public WaveRunnerTests()
    {
        // Fixed values keep the expected results independent of the game's balance. The lookbehind
        // leaves the key in place and replaces only its number.
        content.Change("enemies/Orc.json", @"(?<=""health"": )\d+", "33");
        content.Change("enemies/Orc.json", @"(?<=""damage"": )[\d.]+", "10");
        content.Write("levels/levels.json", """
            { "rewardFactors": [1, 2, 3], "cycleFactors": [2, 3],
              "campaign": [{ "id": "Level1", "name": "levelCloverFields", "scene": "Level 1", "field": "CloverFields",
                             "ground": "Grass",
                             "strength": 1, "gems": 100, "rubies": 30, "units": ["Monk"], "spells": ["Laser"] }],
              "endless": { "id": "Endless", "name": "levelEndless", "scene": "Endless", "field": "StarlitIsles",
                           "ground": "Sand", "strength": 1, "rubies": 0 } }
            """);
        content.Write("levels/waves/Level1.json", $$"""
            [{{Orc}},
             { "subWaves": [{ "duration": 3, "enemies": { "Goblin": "0,1 2,1" } }, { "enemies": { "Orc": "4,-2" } }] },
             {{Orc}}]
            """);
        content.Write("levels/waves/Endless.json", $"[{Orc}]");
        content.Write("levels/waves/EndlessCycle.json", $$"""
            [{{Orc}}, { "strength": 1.5, "subWaves": [{ "enemies": { "Orc": "0,0 2,0" } }] }]
            """);
        // The files must be complete before this, since the game is started on their folder.
        game = TestGame.AtHome(new DriverOptions { Content = content.Folder });
    }

    /// <summary>
    /// Looked up on each use, because entering a level again may bring another instance; Single
    /// also fails if there are two.
    /// </summary>
    private GameState Referee => game.App.Stage.FindAll<GameState>().Single();
    /// <summary>
    /// Copies the tagged objects, so that a caller's list does not change while it is being
    /// checked.
    /// </summary>
    private List<SceneObject> Monsters => [.. game.App.Stage.Tagged(GlobalData.ENEMY_TAG)];

    private (int Wave, int Gold, bool Cleared, bool Won) Outcome =>
        (GameData.currentWaveNumber, GameData.gold, Referee.waveCleared, Referee.won);

    public void Dispose()
    {
        // The game goes first, as it runs on the content folder.
        game.Dispose();
        content.Dispose();
    }

    [Fact]
    public void Sub_waves_appear_off_screen_on_their_timers_and_the_wave_waits_for_the_last()
    {
        Begin(wave: 2);
        // The two goblin positions give four bodies, whereas an orc's position gives one.
        Assert.Equal(4, Monsters.Count);
        // Positions in the file are offsets from about x = 20: 0 and 2 become 20 and 22.
        Assert.All(Monsters, goblin => Assert.InRange(goblin.Position.X, 19.9f, 22.1f));

        game.RemoveAll(GlobalData.ENEMY_TAG);
        game.Run(2.9);
        Assert.Empty(Monsters);
        // An empty field does not clear the wave while a sub-wave is still to come, nor does it
        // bring that one forward.
        Assert.False(Referee.waveCleared);

        game.Run(0.15);
        Assert.Equal("Orc", Assert.Single(Monsters).Name);
    }

    [Fact]
    public void A_cleared_wave_is_announced_once_and_only_then_counted_and_paid()
    {
        GameData.bonusGoldPerRound = 10;
        Begin(wave: 1);
        var heard = new List<(int, int, int, bool)>();
        // Records the state as a listener finds it: the wave not yet counted, paid or marked as
        // cleared.
        Channels.WaveEnded.OnWaveEnded.Subscribe((_, e) =>
            heard.Add((e.waveThatEnded, GameData.currentWaveNumber, GameData.gold, Referee.waveCleared)));

        game.ClearWave();
        game.Step(5);

        Assert.Equal([(0, 0, 0, false)], heard);
        // The wave's 40 and the bonus of 10 make 50.
        Assert.Equal((1, 50, true, false), Outcome);
    }

    [Fact]
    public void The_last_wave_wins_without_gold_or_an_offer()
    {
        Begin(wave: 3);
        Channels.WaveEnded.OnWaveEnded.Subscribe((_, _) => Assert.Fail("The wave's end was announced."));

        game.ClearWave();

        Assert.Equal((true, 0), (Referee.won, GameData.gold));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wave_in_which_both_sides_fall_is_not_cleared(bool endless)
    {
        Begin(wave: 1, endless ? null : LevelType.Normal);

        game.RemoveAll(GlobalData.ENEMY_TAG);
        // Both sides go without a frame in between, so the referee first sees the field when it is
        // already empty.
        game.RemoveAll(GlobalData.UNIT_TAG);
        game.Step(5);

        Assert.Equal((false, 0), (Referee.waveCleared, GameData.currentWaveNumber));
    }

    [Fact]
    public void A_difficulty_multiplies_exactly_whatever_was_played_before()
    {
        (LevelType Type, int Wave, int Factor)[] plays =
        [
            (LevelType.Hardcore, 1, 3), (LevelType.Difficult, 1, 2), (LevelType.Difficult, 3, 2),
            (LevelType.Hardcore, 3, 3), (LevelType.Hardcore, 1, 3), (LevelType.Normal, 1, 1),
        ];
        foreach (var (type, wave, factor) in plays)
        {
            Begin(wave, type);
            Assert.Equal((33 * factor, 10f * factor), StatsOf(Assert.Single(Monsters)));
        }
    }

    [Theory]
    [InlineData(1, 1, 33, 10)]
    [InlineData(2, 1, 66, 20)]
    [InlineData(3, 2, 98, 30)]
    [InlineData(4, 1, 198, 60)]
    [InlineData(5, 2, 294, 90)]
    [InlineData(6, 1, int.MaxValue, -1)]
    [InlineData(200, 1, int.MaxValue, -1)]
    public void Endless_cycles_compound_and_saturate(int wave, int bodies, int health, float damage)
    {
        // The second time round is a revive, which must not multiply again.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            Begin(wave, type: null);

            Assert.Equal(bodies, Monsters.Count);
            Assert.All(Monsters.Select(StatsOf), stats =>
            {
                Assert.Equal(health, stats.Health);
                Assert.InRange(stats.Damage, damage < 0 ? 1e9f : damage, damage < 0 ? float.MaxValue : damage);
            });
        }
    }

    [Fact]
    public void An_endless_wave_pays_nothing_and_never_wins()
    {
        Begin(wave: 1, type: null);

        game.ClearWave();

        // The orc's wave lists 40 gold, but none is paid in endless play.
        Assert.Equal((1, 0, true, false), Outcome);
    }

    [Theory]
    [InlineData(LevelType.Normal, 1, 0, 100, 30)]
    [InlineData(LevelType.Normal, 2, 1, 0, 30)]
    [InlineData(LevelType.Hardcore, 1, 0, 300, 90)]
    [InlineData(LevelType.Hardcore, 1, 1, 0, 90)]
    public void Only_the_first_win_pays_gems(LevelType type, int unlocked, int beaten, int gems, int rubies)
    {
        // Snapshots on both sides of the win make the check independent of the opening balance.
        var (before, after) = (new SaveGameData(), new SaveGameData());
        Collectables.Instance.SaveData(before);

        // In the two Hardcore rows only the last argument differs, and it alone decides whether
        // gems are paid. Rubies come with each win, and both follow the reward factor: 100 × 3 and
        // 30 × 3.
        GameContent.Current.Levels(type)[0].UnlockNewItemsAfterCompletingLevel(1, unlocked, beaten);

        Collectables.Instance.SaveData(after);
        Assert.Equal((gems, rubies), (after.gems - before.gems, after.rubies - before.rubies));
        // The unit and the spell come with Normal wins, replays included, and not with Hardcore
        // ones.
        Assert.Equal(type == LevelType.Normal, UnitManager.Instance.IsUnitUnlocked(UnitName.Monk));
        Assert.Equal(type == LevelType.Normal, SpellManager.Instance.IsSpellUnlocked(SpellName.Laser));
    }

    private static (int Health, float Damage) StatsOf(SceneObject body) =>
        (body.Require<UnitData>().unitData.maxHealth, body.Require<UnitData>().unitData.WeaponSO.damage);

    /// <summary>Begins a wave of the campaign's one level, or without a difficulty of the endless one.</summary>
    private void Begin(int wave, LevelType? type = LevelType.Normal)
    {
        if (type is null)
            game.EnterEndless(wave);
        else
            game.EnterLevel(1, wave, type.Value);
        // A hero must stand before the wave starts, since a wave with no living hero is not
        // cleared.
        game.PlaceHeroes(UnitName.Knight, -10, 0);
        game.StartWave();
    }
}
