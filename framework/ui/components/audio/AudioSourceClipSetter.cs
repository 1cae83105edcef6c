namespace Vorl;

/// <summary>Plays the music of the item bundle with the bound name, if it has any.</summary>
public sealed class AudioSourceClipSetter : ComponentSingleSetter<AudioSource, string>
{
    protected override void OnValueChanged(string? newValue)
    {
        var path = $"Assets/Items/{newValue}/Music";
        if ((AssetBundleLoader.LoadAudioClip(path + ".mp3") ?? AssetBundleLoader.LoadAudioClip(path + ".wav")) is { } clip) Target.KeepPlaying(clip);
    }
}
