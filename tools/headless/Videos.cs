namespace Zumbra.Tools;

/// <summary>What a player does with a rewarded video that has been asked for.</summary>
internal static class Videos
{
    public const string Card = "AdvertCard";

    extension(HeadlessGame game)
    {
        /// <summary>Sits through the video, up to its reward.</summary>
        public void WatchVideo()
        {
            game.WaitForVideo();
            game.RunUntil(() => !game.IsActive(Card), description: "the end of the video");
            game.Step(2);
        }

        /// <summary>Closes the video early, and runs until the game has stopped waiting for a reward.</summary>
        public void AbortVideo()
        {
            game.WaitForVideo();
            game.Click("AdvertCloseEarly");
            game.Run(1.5);
        }

        private void WaitForVideo() => game.RunUntil(() => game.IsActive(Card), description: "a video");
    }
}
