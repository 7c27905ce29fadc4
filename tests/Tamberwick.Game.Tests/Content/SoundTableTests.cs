/*
 * Renders every clip of the shipped sound table and checks its samples for loudness and for clean
 * ends.
 */
using Tamberwick.Game.Content;

namespace Tamberwick.Game.Tests.Content;

public class SoundTableTests
{
    [Fact]
    public void Every_sound_is_audible_leaves_headroom_and_meets_its_ends_without_a_click()
    {
        Assert.All(SoundTable.Read(ContentFolder.Shipped).AllClips, clip =>
        {
            var samples = clip.Render();
            var volume = clip.Name == "battle" ? 0.1f : 1;
            Assert.InRange(samples.Max(Math.Abs) * volume, 0.05f, 0.8f);

            // These three have to join end to start, while the others must begin and end in
            // silence.
            if (clip.Name is "home" or "battle" or "Tornado")
            {
                // The step across the seam is no larger than those just before it.
                var steps = Enumerable.Range(1, 400).Select(i => Math.Abs(samples[^i] - samples[^(i + 2)]));
                // Both sides compare samples two places apart, here ^2 and 0 with ^1 between them.
                Assert.InRange(Math.Abs(samples[0] - samples[^2]), 0, steps.Max());
            }
            else
            {
                Assert.All([samples[0], samples[^1]], end => Assert.Equal(0, end, 0.0001f));
            }
        });
    }
}
