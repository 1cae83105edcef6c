/*
 * Covers sound effects, music and the synthesiser that renders samples. The playback tests watch
 * the app's audio, while the synthesis tests examine raw samples for silence, loudness and pitch.
 * Pitch is measured by counting zero crossings, so no reference recording is needed.
 */
namespace Zumbra.Tests;

public sealed class SoundTests
{
    [Fact]
    public void The_same_sound_does_not_pile_up_but_different_ones_overlap()
    {
        using var app = HeadlessApp.Start(scene => scene.AddPresentationServices());
        var played = new List<string>();
        app.App.Audio.Played += clip => played.Add(clip.Name);

        SoundManager.PlaySound("ButtonClick");
        app.Step(2);
        // Two frames after the first click this one is dropped, while Fail is heard. After two
        // more frames a click is heard again.
        SoundManager.PlaySound("ButtonClick");
        SoundManager.PlaySound("Fail");
        app.Step(2);
        SoundManager.PlaySound("ButtonClick");
        SoundManager.PlaySound("Nothing");

        Assert.Equal(["ButtonClick", "Fail", "ButtonClick"], played);
        Assert.Equal(["Sound not found: Nothing"], app.Log.Warnings);
    }

    [Fact]
    public void Music_replaces_the_piece_before_and_loops()
    {
        using var app = HeadlessApp.Start(scene => scene.AddPresentationServices());
        MusicManager.PlayMusic("Fail");
        MusicManager.PlayMusic("ButtonClick");
        // The run is longer than either clip, so a voice that remains must be looping.
        app.Run(2);

        Assert.Equal(1, app.App.Audio.VoiceCount);
        Assert.Equal("ButtonClick", MusicManager.Instance!.GetComponent<AudioSource>()!.Clip!.Name);
    }

    [Theory]
    [InlineData(InterfaceSounds.ButtonClick)]
    [InlineData(InterfaceSounds.Fail)]
    public void Interface_sounds_are_short_soft_and_end_in_silence(string name)
    {
        using var app = HeadlessApp.Start(scene => scene.AddPresentationServices());
        var clip = AudioClips.Load(name)!;

        Assert.InRange(clip.Seconds, 0.03, 0.4);
        Assert.InRange(clip.Samples.ToArray().Max(Math.Abs), 0.1, 0.4);
        // A start and an end close to zero keep the speaker from clicking.
        Assert.InRange(Math.Abs(clip.Samples[0]) + Math.Abs(clip.Samples[^1]), 0, 0.001);
    }

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C#5", 554)]
    [InlineData("Bb2", 117)]
    public void A_melody_rests_holds_and_sounds_at_pitch(string note, int hertz)
    {
        var sine = new Timbre(new Envelope(0.001, 1, 1, 0.001), new Partial(1, 1));
        // The steps are a rest, the note and a hold, half a second each, so the note sounds for
        // one second. A pure sine rises through zero once per period, so the count equals the
        // frequency: about 554 for C#5.
        var samples = new Synthesiser().Melody(sine, $". {note} -", step: 0.5, volume: 1).Render();

        Assert.All(samples[..(AudioMixer.SampleRate / 2)], sample => Assert.Equal(0, sample));
        Assert.InRange(samples.Zip(samples.Skip(1)).Count(pair => pair is ( < 0, >= 0)), hertz - 1, hertz + 1);
    }

    [Fact]
    public void A_loop_begins_with_what_rings_past_its_end()
    {
        var synthesiser = new Synthesiser().Melody(Timbre.Bell, ". C5", step: 0.5, volume: 1);

        // The rest and the note fill one second. What rings after it must be folded into the
        // loop's start, where the rest leaves nothing else to hear.
        Assert.Equal(synthesiser.Render()[AudioMixer.SampleRate..][..100], synthesiser.RenderLoop(1)[..100]);
    }
}
