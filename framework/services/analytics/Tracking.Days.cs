namespace Vorl;

// How long the player stays on the first day, and on how many days they come back.
public sealed partial class Tracking
{
    private const double SecondsPerDay = 86400;
    private const string FirstDayTimeKey = "FirstDayElapsedTime";
    private const string CurrentDayKey = "CurrentUniqueDay";
    private const string DaysPlayedKey = "DaysPlayed";

    /// <summary>Seconds of play at which a step of the first session is reported.</summary>
    private static readonly int[] FIRST_DAY_TRACKING_STEPS =
        [.. Enumerable.Sequence(0, 60, 10), .. Enumerable.Sequence(90, 300, 30), .. Enumerable.Sequence(360, 1800, 60)];

    private int firstDayTimeIndex = FIRST_DAY_TRACKING_STEPS.Count(step => Device.Preferences.GetFloat(FirstDayTimeKey) > step);

    /// <param name="lastUpdateTime">The save's time, in seconds on the network clock.</param>
    public static void UpdateFirstAndUniqueDayTracking(double lastUpdateTime)
    {
        Instance.UpdateFirstDay();

        var day = (int)(lastUpdateTime / SecondsPerDay);
        if (day > Device.Preferences.GetInt(CurrentDayKey)) CountUniqueDay(day);
    }

    private void UpdateFirstDay()
    {
        if (firstDayTimeIndex >= FIRST_DAY_TRACKING_STEPS.Length || QuorvantTime.Instance.timeInSeconds >= SecondsPerDay) return;

        var elapsed = Device.Preferences.GetFloat(FirstDayTimeKey) + Time.Delta;
        if (elapsed > FIRST_DAY_TRACKING_STEPS[firstDayTimeIndex]) ReportFirstSessionStep();
        Device.Preferences.SetFloat(FirstDayTimeKey, elapsed);
    }

    private void ReportFirstSessionStep()
    {
        var eventId = $"FirstSessionStep{FIRST_DAY_TRACKING_STEPS[firstDayTimeIndex++]:D4}";
        TrackEvent(eventId);
        Log.Info($"FirstDayTracking {eventId}");
    }

    private static void CountUniqueDay(int day)
    {
        Log.Info($"UniqueDayTracking {day}");
        Device.Preferences.SetInt(CurrentDayKey, day);
        TrackEvent("NextUniqueDay");

        var played = AddToCounter(DaysPlayedKey, 1);
        var eventId = $"DaysPlayed{played}";
        Log.Info($"DaysPlayedTracking {eventId}");
        TrackEvent(eventId);

        // The first day is never counted.
        if (played >= 1) setActivationComponent(ActivationComponent.SecondDay);
        if (played >= 4) setActivationComponent(ActivationComponent.FifthDay);
    }
}
