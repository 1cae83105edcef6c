namespace Vorl;

/// <summary>Plays each address it is given, once and at normal speed, on the video player of its object.</summary>
public sealed class CrossPromoVideo : SingleSetter<string>
{
    private VideoPlayer? player;

    protected override void OnValueChanged(string newValue)
    {
        if (string.IsNullOrEmpty(newValue)) return;

        player ??= GetComponent<VideoPlayer>() ?? ViewObject.Add(new VideoPlayer());
        (player.Url, player.PlaybackSpeed, player.IsLooping) = (newValue, 1, false);
        player.Prepare();
        player.Play();
    }
}
