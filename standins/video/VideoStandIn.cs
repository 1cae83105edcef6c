namespace Vorl.StandIns;

/// <summary>Plays animated pictures in the app, and offers any other address to the system's player.</summary>
public sealed class VideoStandIn : IVideoService
{
    public void Play(VideoPlayer player)
    {
        var screen = player.ViewObject;
        foreach (var old in screen.Children.Where(child => child.Name == nameof(AnimatedPlayback)).ToArray()) old.Destroy();
        screen.AddChild(AnimatedPlayback.Create(player.Url, player.PlaybackSpeed, player.IsLooping));
    }
}
