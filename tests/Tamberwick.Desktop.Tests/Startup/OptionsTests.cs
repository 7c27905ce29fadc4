/*
 * Checks how Options.Parse turns a command line into options, into null when only help was asked
 * for, or into a StartupException that the player can read. The tests start no game; they compare
 * the returned record, the help text or the message.
 */
using System.Drawing;
using Tamberwick.Desktop.Startup;
using Tamberwick.Game.Scenes.Dev;

namespace Tamberwick.Desktop.Tests.Startup;

public sealed class OptionsTests
{
    private readonly StringWriter help = new();

    /// <summary>
    /// Covers both ways to give a value, after a space and after an equals sign. The -5 shows that
    /// a leading minus does not make a value an option.
    /// </summary>
    [Fact]
    public void Every_option_is_read() => Assert.Equal(
        new Options("@saves", new Size(1001, 777), Fullscreen: true, Seed: -5),
        Options.Parse(["--data-dir", "@saves", "--fullscreen", "--window=1001x777", "--seed", "-5"], help));

    [Theory]
    [InlineData("waves", DevScene.Waves)]
    [InlineData("battle", DevScene.Battle)]
    [InlineData("save", DevScene.Save)]
    [InlineData("services", DevScene.Services)]
    public void A_developers_scene_keeps_out_of_the_players_folder_unless_one_is_given(string name, DevScene scene)
    {
        // Parse returns null for --help, which neither line has, hence the exclamation marks.
        var (player, developer) = (Options.Parse([], help)!, Options.Parse(["--dev", name], help)!);

        Assert.Equal((null, scene), (player.Dev, developer.Dev));
        Assert.NotEqual(player.DataFolder, developer.DataFolder);
        Assert.Equal("saves", Options.Parse(["--dev", name, "--data-dir", "saves"], help)!.DataFolder);
    }

    [Fact]
    public void Help_lists_the_options_and_starts_no_game()
    {
        Assert.Null(Options.Parse(["--help"], help));
        Assert.Contains("--window <WxH>", help.ToString());
    }

    /// <summary>
    /// The cases cover an unknown option, missing values, malformed or out-of-range sizes, a seed
    /// beyond 32 bits, a scene given by number or unknown name, and a server without a web scheme.
    /// </summary>
    [Theory]
    [InlineData("--turbo")]
    [InlineData("--data-dir")]
    [InlineData("--data-dir --fullscreen")]
    [InlineData("--window")]
    [InlineData("--window 1280")]
    [InlineData("--window 0x0")]
    [InlineData("--window 1280x720x3")]
    [InlineData("--window 99999x720")]
    [InlineData("--seed 99999999999")]
    [InlineData("--dev")]
    [InlineData("--dev 1")]
    [InlineData("--dev home")]
    [InlineData("--server play.example.org")]
    [InlineData("--server ftp://play.example.org")]
    public void A_mistake_is_refused_in_one_line_that_names_the_option(string line)
    {
        // The first word is the option at fault, which the message must repeat.
        var args = line.Split(' ');
        var error = Assert.Throws<StartupException>(() => Options.Parse(args, help));

        Assert.Contains(args[0], error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }
}
