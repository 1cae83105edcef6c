/*
 * Plays an animated picture frame by frame on the screen that VideoScreen builds around it.
 * Activation starts a routine that fetches the bytes and decodes them on a worker; the result
 * either fills the frame arrays and starts playback or sends the address to the system's player.
 * From then on OnFrame moves the picture by elapsed time until the end or, when looping, without
 * one. State names the current phase and decides which part of the screen is visible.
 */
using System.Collections;

namespace Vorl.StandIns;

/// <summary>
/// Fetches a video and plays it when it is an animated picture; anything else goes to the system's player, and the screen
/// says so. At the end the last frame stays, with a button to watch again.
/// </summary>
internal sealed class AnimatedPlayback : Component
{
    private Sprite[] frames = [];
    /// <summary>
    /// Runs parallel to frames: the same index gives a frame and how long it lasts.
    /// </summary>
    private float[] seconds = [];
    private int frame;
    private float frameTime;
    private bool playing;
    private bool started;

    public string Address { get; init; } = "";
    public float Speed { get; init; } = 1;
    public bool Loops { get; init; }

    public string State { get; private set; } = "Loading";

    private Image Screen => ViewObject.Find("Frame")!.GetComponent<Image>()!;

    public static ViewObject Create(string address, float speed, bool loops) => VideoScreen.Build(new AnimatedPlayback { Address = address, Speed = speed, Loops = loops });

    public void Replay()
    {
        (frame, frameTime, playing) = (0, 0, frames.Length > 0);
        ShowFrame();
        Show("Playing");
    }

    protected override void OnActivated()
    {
        // A further activation must not fetch again or restart the video.
        if (started) return;

        started = true;
        StartRoutine(Fetch());
    }

    protected override void OnFrame()
    {
        if (!playing) return;

        frameTime += Time.Delta * Speed;
        // One long tick may pass several frames, and the remainder carries over. With durations
        // 0.25, 0.25 and 0.5, a tick of 0.5 at speed 1 goes from frame 0 to frame 2 with nothing
        // left. End clears playing, which stops the loop.
        while (playing && frameTime >= seconds[frame])
        {
            frameTime -= seconds[frame];
            if (frame + 1 < frames.Length) frame++;
            else if (Loops) frame = 0;
            else End();
        }

        ShowFrame();
    }

    private IEnumerator Fetch()
    {
        Show("Loading");
        var fetch = new PageFetch(Address);
        yield return fetch.Send();

        if (fetch.Error is not null)
        {
            Log.Warning($"The video {Address} could not be loaded: {fetch.Error}");
            Show("Failed");
            yield break;
        }

        var bytes = fetch.Bytes;
        var decoding = Device.Workers.Run(() => AnimatedPicture.Decode(bytes));
        while (!decoding.IsCompleted) yield return null;

        // Result is read only after success, so a decoder that throws leads to the hand-over just
        // as a null picture does.
        if (decoding.IsCompletedSuccessfully && decoding.Result is { } picture) Start(picture);
        else HandOver();
    }

    private void Start(AnimatedPicture picture)
    {
        frames = [.. picture.Frames.Select(part => Sprite.Create(part.Frame))];
        // Each duration must be positive: with zeros, a looping video would never leave the loop
        // in OnFrame.
        seconds = [.. picture.Frames.Select(part => part.Seconds > 0 ? part.Seconds : 1f)];
        // VideoScreen builds the image disabled, so it appears only now that there are frames.
        Screen.Enabled = true;
        Replay();
    }

    private void HandOver()
    {
        Log.Info($"The video {Address} is no animated picture; the system's player gets it.");
        Device.System.OpenAddress(Address);
        Show("Outside");
    }

    private void End()
    {
        (playing, frame) = (false, frames.Length - 1);
        Show("Ended");
    }

    private void ShowFrame()
    {
        if (frames.Length > 0) Screen.Sprite = frames[frame];
    }

    private void Show(string state)
    {
        State = state;
        // The names must match those in VideoScreen. "Playing" is not among them, so it hides all
        // four parts.
        foreach (var part in new[] { "Loading", "Failed", "Outside", "Ended" }) ViewObject.Find(part)?.SetActive(part == state);
    }
}
