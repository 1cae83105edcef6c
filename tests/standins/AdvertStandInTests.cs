using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class AdvertStandInTests
{
    [Fact]
    public void AWatchedVideoRewardsOnce()
    {
        using var app = TestApp.Start();
        var reward = StartVideo(app);
        // Shortly before the five-second mark the video is still on: nothing has been granted, and
        // the placement offers no second one.
        app.Run(4.8);
        Assert.Empty(reward.Results);
        Assert.False(app.Main.PlatformManager.IsAdAvailableForPlacement(reward.Placement));

        app.WatchVideo();
        Assert.Equal([true], reward.Results);
        Assert.False(app.App.Audio.Muted);

        // Neither more time nor a restart may pay again for the same video.
        app.Run(3);
        Assert.Equal([true], reward.Results);
        Assert.Empty(RewardAfterRestart(app).Results);
        Assert.Equal(1, app.Data.GetItemAmount("AdsViewed"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAbortedVideoRewardsNothingAndItsKeyStaysWithTheCard(bool byKey)
    {
        using var app = TestApp.Start();
        var reward = StartVideo(app);
        var game = app.Main.ViewObject.Add(new BackKeyWatch());
        app.Run(4);
        app.Click(new Vector2(5, 5));

        if (byKey) app.Press(Key.Escape);
        else app.AbortVideo();
        Assert.False(app.IsActive(Videos.Card));
        // Gives a countdown that had survived the abort time to add a second result.
        app.Run(6);

        Assert.Equal([false], reward.Results);
        Assert.Equal(0, game.Presses);
        Assert.Empty(app.Log.Errors);
        // With the card gone, the same key reaches the game. This shows that the watch does count,
        // so the zero above means that the card kept its Esc to itself.
        app.Press(Key.Escape);
        Assert.Equal(1, game.Presses);
        Assert.Empty(RewardAfterRestart(app).Results);
        Assert.Equal(0, app.Data.GetItemAmount("AdsViewed"));
    }

    [Fact]
    public void AVideoCutOffByAKillRewardsAtTheNextStartOnly()
    {
        using var app = TestApp.Start();
        var reward = StartVideo(app);
        app.Run(2);
        app.Kill();

        Assert.Empty(reward.Results);
        // The first restart pays what the kill left open, and the second finds nothing owed.
        Assert.Equal([true], RewardAfterRestart(app).Results);
        Assert.Empty(RewardAfterRestart(app).Results);
        Assert.Equal(1, app.Data.GetItemAmount("AdsViewed"));
    }

    [Fact]
    public void TheCountdownStandsStillWhileTheAppIsPaused()
    {
        using var app = TestApp.Start();
        var reward = StartVideo(app);
        app.ReportPause(true);
        app.Run(6);
        Assert.Empty(reward.Results);

        app.ReportPause(false);
        app.WatchVideo();
        Assert.Equal([true], reward.Results);
    }

    private static SampleVideoReward StartVideo(TestApp app)
    {
        var reward = SampleVideoReward.RegisterWith(app);
        Assert.True(app.Data.StartRewardedVideo(reward));
        return reward;
    }

    private static SampleVideoReward RewardAfterRestart(TestApp app)
    {
        // The restart needs a newly registered reward to deliver to, and the three seconds let an
        // owed result arrive before the caller looks.
        app.Restart();
        var reward = SampleVideoReward.RegisterWith(app);
        app.Run(3);
        return reward;
    }

    private sealed class BackKeyWatch : Component
    {
        public int Presses { get; private set; }

        protected override void OnFrame()
        {
            if (Input.WasPressed(Key.Escape)) Presses++;
        }
    }
}
