/*
 * Parses argument strings without running the command. A null error means the parser accepted
 * them, so 0 passes and -1 does not.
 */
using Tamberwick.Tools.Playing;

namespace Tamberwick.Game.Tests.Playing;

public sealed class PlayCommandTests
{
    [Theory]
    [InlineData("--runs -1", "--runs takes 0 or more.")]
    [InlineData("--runs 0", null)]
    [InlineData("--type endless --runs 2", null)]
    public void Runs_below_zero_are_refused_before_anything_starts(string arguments, string? error) =>
        Assert.Equal(error, PlayCommand.Create().Parse(arguments).Errors.SingleOrDefault()?.Message);
}
