/*
 * Counts the five seconds of an advert: AdvertPlayer calls Advance each unpaused frame, then reads
 * IsOver, while the card follows the two bound properties.
 */
namespace Vorl.StandIns;

/// <summary>How far an advert card has got.</summary>
internal sealed class AdvertCountdown : Context
{
    private const int Seconds = 5;

    private readonly IntProperty secondsLeftProperty = new();
    private readonly FloatProperty progressProperty = new();
    private float watched;

    public AdvertCountdown() => SecondsLeft = Seconds;

    public int SecondsLeft { get => secondsLeftProperty.Value; set => secondsLeftProperty.Value = value; }
    public float Progress { get => progressProperty.Value; set => progressProperty.Value = value; }
    public bool IsOver => watched >= Seconds;

    public void Advance(float elapsed)
    {
        // Capped, so a long frame cannot overshoot: 4.9 + 0.3 gives 5, hence 0 seconds left and
        // progress 1.
        watched = Math.Min(watched + elapsed, Seconds);
        SecondsLeft = (int)MathF.Ceiling(Seconds - watched);
        Progress = watched / Seconds;
    }
}
