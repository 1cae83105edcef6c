/*
 * Plays five days with seed 1 and checks from the record that free items were claimed, received
 * and used up.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class FreeItemsPlayTests
{
    [Fact]
    public void In_five_days_the_player_claims_each_day_boosts_by_video_and_uses_every_warp_and_pack_received()
    {
        var record = new Playthrough(5, 1).Run();
        var items = record.Items;

        Assert.Equal(5, items.DailyClaimed);
        Assert.InRange(items.BoostVideos, 20, 25);
        Assert.True(items.EventBoostVideos > 0);
        // The kind is also the failure message, so a failure names the item that was never used.
        Assert.All(ItemCounts.Kinds.Select(kind => kind.Kind).Where(kind => kind != "event packs"), kind => Assert.True(items.Used.GetValueOrDefault(kind) > 0, kind));
        Assert.Equal((0, 0, 0), (record.HeldItems["time warps"], record.HeldItems["packs"], record.HeldItems["event packs"]));
        // Expects three or more cards from a pack.
        Assert.True(items.CardsRevealed >= 3 * items.Used["packs"]);
        Assert.Contains("Items received", new PlayReport(record).Write());
    }
}
