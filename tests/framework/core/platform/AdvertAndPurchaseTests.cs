/*
 * Tests how the platform facade silences the game during adverts and how it hands out purchase
 * results. The scripted providers only record each request, so a test ends a video or answers a
 * purchase by invoking the stored callback. Silence is judged from mixed samples rather than from
 * flags.
 */
namespace Zumbra.Tests;

public class AdvertAndPurchaseTests
{
    [Fact]
    public void A_video_silences_the_game_and_leaves_the_players_own_muting_as_it_was()
    {
        using var app = PlatformGame.Start();
        var (music, effects) = (PlayTone(), PlayTone());
        music.Mute = true;

        app.Platform.ShowAd("Startup", _ => { });
        Assert.False(IsAudible());

        app.Adverts.Shown[0].End(true);
        Assert.True(IsAudible());
        // With the effects stopped only the music is left, so silence here proves that it is still
        // muted by the player.
        effects.Stop();
        Assert.False(IsAudible());
    }

    [Fact]
    public void The_silence_lasts_as_long_as_its_last_reason_even_when_a_callback_fails()
    {
        using var app = PlatformGame.Start();
        PlayTone();

        app.Platform.MuteAudioSources(true);
        app.Platform.ShowAd(null, _ => throw new InvalidOperationException());
        // The callback's exception reaches the caller, yet the video's own silence must end;
        // otherwise the game would stay silent after the explicit mute is lifted below.
        Assert.Throws<InvalidOperationException>(() => app.Adverts.Shown[0].End(true));
        Assert.False(IsAudible());

        app.Platform.MuteAudioSources(false);
        Assert.True(IsAudible());
    }

    [Fact]
    public void A_video_started_from_the_end_of_another_has_its_own_silence_report_and_callback()
    {
        using var app = PlatformGame.Start();
        PlayTone();
        bool? second = null;

        app.Platform.ShowAd("Startup", _ => app.Platform.ShowAd(null, success => second = success));
        app.Adverts.Shown[0].End(true);
        Assert.False(IsAudible());
        app.Adverts.Shown[1].End(false);

        Assert.False(second);
        Assert.Equal(["Startup", null], app.Adverts.Shown.Select(shown => shown.Placement));
        Assert.Equal(["TrackRewardedVideo(Startup)"], app.Tracker.Calls.Where(call => call.StartsWith("TrackRewardedVideo")));
        Assert.Equal("None", app.Tracker.ParametersOf("VideoFailed")["placement"]);
    }

    [Fact]
    public void Each_of_overlapping_purchases_gets_its_own_answer()
    {
        using var app = PlatformGame.Start();
        var answers = new List<string>();

        // The unknown product is refused without reaching the store, so the attempts hold Premium
        // at 0 and Coins at 1, answered below in reverse.
        foreach (var id in new[] { "Premium", "Coins", "Unknown" }) app.Platform.Purchase(id, (sold, _, order) => answers.Add($"{id} {sold} {order}"));
        app.Game.Step(2);
        app.Store.Attempts[1](false, false, null);
        app.Store.Attempts[0](true, true, "order-1");

        Assert.Equal(["Unknown False ", "Coins False ", "Premium True order-1"], answers);
    }

    private static AudioSource PlayTone()
    {
        // A constant level never crosses zero, so any single sample tells whether the tone is
        // heard.
        AudioClips.Register("Tone", () => [0.1f, 0.1f, 0.1f, 0.1f]);
        var source = new AudioSource { Clip = AudioClips.Load("Tone"), Loop = true };
        Scene.Current.Add(new ViewObject("Speaker", source));
        source.Play();
        return source;
    }

    private static bool IsAudible()
    {
        // Longer than any fade of the mixer.
        var samples = new float[AudioMixer.SampleRate / 10];
        App.Current.Audio.Mix(samples);
        return samples[^1] != 0;
    }
}
