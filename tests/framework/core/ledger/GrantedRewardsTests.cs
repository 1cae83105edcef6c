/*
 * Checks the bounded list of granted reward ids and how the device's ids are merged into a game
 * from the backend.
 */
namespace Zumbra.Tests;

public sealed class GrantedRewardsTests
{
    [Fact]
    public void The_newest_ids_are_kept_and_a_game_from_the_backend_takes_in_those_granted_on_the_device()
    {
        var device = new CoreData<GameSave>();
        // Two ids too many push out e0 and e1. Adding e5 again moves it to the end and pushes out
        // nothing.
        foreach (var id in Enumerable.Range(0, GrantedRewards.Kept + 2)) GrantedRewards.Add(device, $"e{id}");
        GrantedRewards.Add(device, "e5");

        Assert.Equal((GrantedRewards.Kept, "e2", "e5"), (device.GrantedRewards.Count, device.GrantedRewards[0], device.GrantedRewards[^1]));
        Assert.False(GrantedRewards.Contains(device, "e1"));

        var fromBackend = new CoreData<GameSave>.GameWrapper { GrantedRewards = ["e3", "elsewhere"] };
        GrantedRewards.KeepInto(fromBackend, new CoreData<GameSave> { GrantedRewards = ["e3", "e4"] });

        // The backend's order stays, e3 is not doubled and e4 is appended.
        Assert.Equal(["e3", "elsewhere", "e4"], fromBackend.GrantedRewards);
    }
}
