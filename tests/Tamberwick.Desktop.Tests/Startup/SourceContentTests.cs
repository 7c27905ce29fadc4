/*
 * Checks which content folder SourceContent.Above picks for a copy deep in a build's output.
 */
using Tamberwick.Desktop.Startup;
using Tamberwick.Engine.Storage;

namespace Tamberwick.Desktop.Tests.Startup;

public sealed class SourceContentTests
{
    [Fact]
    public void A_build_edits_the_content_of_its_repository_and_a_published_game_its_own()
    {
        var root = Directory.CreateTempSubdirectory("tamberwick-");
        var copy = new ContentFolder(root.CreateSubdirectory("src/Game/bin/content").FullName);

        var published = SourceContent.Above(copy);
        // The solution file is the only change between the two calls: with it above the copy, the
        // content folder beside it is chosen.
        File.WriteAllText(Path.Combine(root.FullName, "Tamberwick.slnx"), "");
        var built = SourceContent.Above(copy);
        root.Delete(recursive: true);

        Assert.Equal(copy.Root, published.Root);
        Assert.Equal(Path.Combine(root.FullName, "content"), built.Root);
    }
}
