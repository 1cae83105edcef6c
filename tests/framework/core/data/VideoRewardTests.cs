/*
 * Plays rewarded videos through a DataRig and checks that the reward is booked once or not at all,
 * whether the video is watched, aborted or cut off. StartVideo registers and starts the reward,
 * the test then ends the video or cuts the power, and CoinsAfterKill restarts the game and counts
 * what survived on disk.
 */
namespace Zumbra.Tests;

public sealed class VideoRewardTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_watched_video_rewards_once_and_an_aborted_one_never(bool watched, bool waits)
    {
        using var rig = new DataRig();
        var reward = StartVideo(rig, waits);
        Assert.False(rig.Data.StartRewardedVideo(reward));

        rig.Ads.End(watched);
        // A waiting reward needs this confirmation after the video; the second one, two seconds
        // on, must add nothing in any of the four cases.
        if (watched && waits) rig.Data.ConfirmVideoReward(true, reward);
        rig.Game.Run(2);
        rig.Data.ConfirmVideoReward(true, reward);

        Assert.Equal([watched], reward.Results);
        Assert.Equal(!watched && !waits, rig.Game.Main.PopupManager.IsTopPopup("Info"));
        Assert.Equal(watched ? 1 : 0, CoinsAfterKill(rig));
        Assert.Equal(watched ? 1 : 0, rig.Data.GetItemAmount("AdsViewed"));
    }

    [Fact]
    public void A_video_cut_off_by_a_kill_is_rewarded_once_in_the_game_it_was_offered_in()
    {
        using var rig = new DataRig();
        rig.Game.Save.Score = 5;
        StartVideo(rig);

        Assert.Equal(1, CoinsAfterKill(rig));
        Assert.Equal(1, CoinsAfterKill(rig));
        Assert.Equal(5, rig.Game.Save.Score);
    }

    [Fact]
    public void Wherever_the_power_is_cut_after_the_video_it_is_rewarded_once()
    {
        // Cuts the power at the 1st, 2nd, 3rd file operation after the video, until a run needs
        // fewer than nth operations and so ends uncut.
        for (var (nth, wasCut) = (1, true); wasCut; nth++)
        {
            using var rig = new DataRig(registers: false);
            StartVideo(rig);
            var before = rig.Files.Operations;
            rig.Files.CutOffAt(nth);
            rig.Ads.End(true);
            rig.Game.Run(1.5, frameSeconds: 0.25);
            wasCut = rig.Files.Operations - before >= nth;

            // Carrying nth on both sides makes a failure name the operation at which it was cut.
            Assert.Equal((nth, 1), (nth, CoinsAfterKill(rig)));
        }
    }

    private static Reward StartVideo(DataRig rig, bool waits = false)
    {
        var reward = new Reward(waits);
        // Both rewards share one RewardId; results are read from the one registered last.
        rig.Data.RegisterVideoReward(new Reward(waits));
        rig.Data.RegisterVideoReward(reward);
        Assert.True(rig.Data.StartRewardedVideo(reward));
        return reward;
    }

    /// <summary>
    /// The restarted game has no reward object, so one must be registered again before a pending
    /// video can pay out.
    /// </summary>
    private static int CoinsAfterKill(DataRig rig)
    {
        rig.Game.Kill();
        rig.Files.Repair();
        rig.Restart();
        rig.Data.RegisterVideoReward(new Reward(WaitForConfirmation: false));
        rig.Game.Step(3);
        return rig.Coins;
    }

    private sealed record Reward(bool WaitForConfirmation) : VideoReward
    {
        public List<bool> Results { get; } = [];
        public string RewardId => "GiftVideo";
        public string Placement => "Shop";
        public string TransactionId => "Gift";

        public void OnAfterVideo(bool success) => Results.Add(success);
    }
}
