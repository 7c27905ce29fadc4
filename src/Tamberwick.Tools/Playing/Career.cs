using Tamberwick.Game.Battle;
using Tamberwick.Game.Content;
using Tamberwick.Game.Progression.Challenges;
using Tamberwick.Game.Progression.Missions;

namespace Tamberwick.Tools.Playing;

/// <summary>A bot's way through the game: run after run, with a visit home before each.</summary>
public sealed class Career(Bot bot, TextWriter log)
{
    /// <summary>The endless wave that the missions ask for.</summary>
    public const int EndlessGoal = 20;

    // After so many runs for one goal, a player gives up.
    private const int Patience = 15;

    public List<RunResult> Runs { get; } = [];

    /// <summary>Beats a difficulty's levels in order, until one of them is too hard.</summary>
    public bool Beat(Mode mode) => mode == Mode.Endless
        ? Pursue(mode, 1, run => run.Wave >= EndlessGoal)
        : Enumerable.Range(1, GameContent.Current.LevelCount).All(level => Pursue(mode, level, run => run.Won));

    /// <summary>Replays each Normal level for each of its challenges, and returns those that it could not meet.</summary>
    public List<string> MeetChallenges()
    {
        var (usual, missed) = (bot.Habits, new List<string>());
        foreach (var (index, level) in GameContent.Current.LevelsFile.Campaign.Index())
        {
            foreach (var challenge in level.Challenges.Where(challenge => !IsMet(index + 1, challenge)))
            {
                bot.Habits = usual with { Challenge = challenge };
                if (!Pursue(Mode.Normal, index + 1, _ => IsMet(index + 1, challenge)))
                    missed.Add($"{challenge} was not met on level {index + 1}.");
            }
        }

        bot.Habits = usual;
        return missed;

        static bool IsMet(int level, Challenges challenge) =>
            ChallengeManager.Instance.GetCompleted(LevelType.Normal, level).Contains(challenge);
    }

    /// <summary>Claims what is left to claim, and counts the missions that have paid.</summary>
    public int FinishMissions()
    {
        bot.Prepare();
        return bot.Game.Saved.missionStatuses.Count(status => status == MissionStatus.RewardClaimed);
    }

    private bool Pursue(Mode mode, int level, Func<RunResult, bool> succeeded)
    {
        for (var tries = 0; tries < Patience; tries++)
        {
            bot.Prepare();
            var record = bot.Game.Saved;
            var run = bot.Play(mode, level);
            Runs.Add(run);
            log.WriteLine($"{run} power {record.powerLevel}, perks {record.perks.Values.Sum()} {bot.Habits.Challenge}");
            if (succeeded(run))
                return true;
        }

        return false;
    }
}
