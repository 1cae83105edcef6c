namespace Vorl;

/// <summary>The video player of an object. The device's video service plays into the object; without one the system's player gets the address.</summary>
public sealed class VideoPlayer : Component
{
    public string Url { get; set; } = "";
    public float PlaybackSpeed { get; set; } = 1;
    public bool IsLooping { get; set; }
    public bool IsPrepared { get; private set; }

    public void Prepare() => IsPrepared = Url.Length > 0;

    public void Play()
    {
        if (!IsPrepared) Prepare();
        if (!IsPrepared) return;

        if (Services.Find<IVideoService>() is { } service) service.Play(this);
        else Device.System.OpenAddress(Url);
    }
}
