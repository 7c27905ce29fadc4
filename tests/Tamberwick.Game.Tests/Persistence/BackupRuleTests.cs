/*
 * Checks how BackupRule chooses what a save does with the backup, from the run's earlier events
 * and from whether a backup exists and is sound. Each case replays the events on a new rule and
 * then asks for the next step.
 */
using Tamberwick.Game.Persistence;
using Step = Tamberwick.Game.Persistence.BackupRule.Step;

namespace Tamberwick.Game.Tests.Persistence;

public class BackupRuleTests
{
    // What happened before the save: "neither" is a read that found no sound record in either file, "replaced" a save
    // that copied the file over the backup.
    [Theory]
    [InlineData("", true, true, Step.Replace)]
    [InlineData("", true, false, Step.SetAsideAndReplace)]
    [InlineData("", false, false, Step.Replace)]
    [InlineData("neither", true, true, Step.Keep)]
    [InlineData("neither", true, false, Step.SetAsideAndReplace)]
    [InlineData("neither", false, false, Step.Replace)]
    [InlineData("neither replaced", true, true, Step.Replace)]
    [InlineData("replaced neither", true, true, Step.Keep)]
    public void The_backup_is_replaced_unless_it_may_be_all_that_is_left(
        string before, bool exists, bool sound, Step expected)
    {
        var rule = new BackupRule();
        // The order of events matters: "neither replaced" ends in Replace, but "replaced neither"
        // in Keep.
        foreach (var happened in before.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (happened == "neither")
                rule.FoundNeither();
            else
                rule.Replaced();
        }

        Assert.Equal(expected, rule.Next(exists, () => sound));
    }

    [Fact]
    public void A_backup_that_this_run_wrote_is_not_read_again_and_a_kept_one_is_told_of_once()
    {
        var rule = new BackupRule();
        rule.Replaced();
        // The soundness check throws if it is called, so getting Replace proves that the rule did
        // not ask.
        Assert.Equal(Step.Replace, rule.Next(exists: true, () => throw new InvalidOperationException("Read.")));

        // The array runs the calls in order, and only the first may answer true.
        Assert.Equal([true, false, false], new[] { rule.Kept(), rule.Kept(), rule.Kept() });
    }
}
