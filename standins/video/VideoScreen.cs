namespace Vorl.StandIns;

/// <summary>The stand-in player's screen: the frames, and what it shows while loading, after a failure, a hand-over or the end.</summary>
internal sealed class VideoScreen : Kit
{
    public static ViewObject Build(AnimatedPlayback playback)
    {
        var frame = new ViewObject("Frame", new Image { PreserveAspect = true, Enabled = false }).Fill();
        var replay = Row(Button("VideoReplay", Do(playback.Replay), "Video-Replay").Blue()).Named("Ended").At(Anchor.Bottom, 0, 30);
        return new ViewObject(nameof(AnimatedPlayback)).Fill().With(playback).Holding(
            frame,
            Spinner().Tint(Palette.White).Named("Loading").At(Anchor.Center),
            Notice("Failed", "Video-Failed", "VideoFailed"),
            Notice("Outside", "Video-Outside", "VideoOpenedOutside"),
            replay);
    }

    private static ViewObject Notice(string name, string icon, string text) =>
        Column(Disc(icon, 120).Tint(Palette.Dusk), Heading(text).OnDark()).Named(name).Align(Anchor.Center).Fill(new Edges(30));
}
