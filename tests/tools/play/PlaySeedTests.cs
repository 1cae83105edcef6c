/*
 * Plays one day twice with seed 7 and compares the whole reports, so a difference in any reported
 * figure fails.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class PlaySeedTests
{
    [Fact]
    public void A_seed_plays_the_same_day_twice()
    {
        var first = new PlayReport(new Playthrough(1, 7).Run()).Write();
        var second = new PlayReport(new Playthrough(1, 7).Run()).Write();

        Assert.Equal(first, second);
        Assert.Contains("First sale", first);
    }
}
