using System.Globalization;

namespace Vorl;

/// <summary>The game's clock: seconds since this install's first network time, which changing the device's clock does not move.</summary>
public sealed partial class QuorvantTime : Component
{
    private const string FirstNetworkTimeKey = "FirstNetworkTime";
    private const string CorrectionKey = "TimeCorrection";

    // Stored values beyond these are damaged.
    private const ulong EarliestNetworkTime = 1_000_000_000;
    private const long TwoCenturies = 200L * 365 * 86_400;

    /// <summary>The clock cannot be set to this game time or beyond.</summary>
    internal const double Reach = TwoCenturies;

    private static readonly AppLocal<QuorvantTime?> m_Instance = new();

    private ulong lastUpdatedGameTime;
    private ulong fileDiffTime;

    // Seconds by which the reading is kept ahead of its source, so that it does not run backwards.
    private double lead;

    // The install has a time base, but neither the network nor the file has yet told this run where in it we are.
    private bool isAdrift;

    public static QuorvantTime Instance => m_Instance.Value ?? Create();

    /// <summary>The game time; 0 until the first request has ended.</summary>
    public double timeInSeconds => initialized ? (fileDiffTime + timeSinceLastUpdate) / 1000.0 + absSecondsOfLastNetworkTime + lead - timeCorrection : 0;

    /// <summary>
    /// The moment the game's clock stands at, in the device's time zone: the first network time plus the game time,
    /// without the correction that holds the game time back. Before the install has a network time, the device's own.
    /// </summary>
    public DateTimeOffset LocalNow
    {
        get
        {
            if (!initialized || firstNetworkTime == 0) return Device.Clock.GetLocalNow();

            var seconds = firstNetworkTime + timeInSeconds + timeCorrection;
            var utc = DateTimeOffset.FromUnixTimeMilliseconds((long)Math.Round(Math.Clamp(seconds, 0, TwoCenturies * 2.0) * 1000));
            return TimeZoneInfo.ConvertTime(utc, Device.Clock.LocalTimeZone);
        }
    }

    /// <summary>The first request has ended, with or without success.</summary>
    public bool initialized { get; private set; }

    /// <summary>The last request failed, so the reading is unverified.</summary>
    public bool failed { get; private set; } = true;

    /// <summary>Unix seconds; 0 before the install's first network time.</summary>
    public ulong firstNetworkTime { get; private set; }

    public ulong lastNetworkTime { get; private set; }

    /// <summary>
    /// Seconds taken off the reading. It lives in the preferences alone: a new game clears them, and must not start
    /// on the old game's correction, which could hold its clock below zero for weeks.
    /// </summary>
    public long timeCorrection
    {
        get => long.TryParse(Device.Preferences.GetString(CorrectionKey), CultureInfo.InvariantCulture, out var stored)
            && stored is > -TwoCenturies and < TwoCenturies ? stored : 0;
        private set => Device.Preferences.SetString(CorrectionKey, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Milliseconds of running time since <see cref="lastNetworkTime"/> was taken.</summary>
    public ulong timeSinceLastUpdate => AppMilliseconds - lastUpdatedGameTime;

    public ulong absSecondsOfLastNetworkTime => lastNetworkTime - firstNetworkTime;

    private static ulong AppMilliseconds => (ulong)Math.Round(Time.SinceStart * 1000);

    public void Initialize() => GetTime();

    /// <summary>Moves the clock to the given game time, to the second; 0 starts a new time base.</summary>
    public void SetTime(double absTimeInSeconds)
    {
        if (absTimeInSeconds == 0) Reset();
        else if (Math.Abs(absTimeInSeconds) < TwoCenturies) MoveTo(absTimeInSeconds);
        else Log.Warning(FormattableString.Invariant($"The clock cannot be set to {absTimeInSeconds}."));
    }

    protected override void OnCreated()
    {
        m_Instance.Value = this;
        firstNetworkTime = ReadFirstNetworkTime();
        Log.Info($"First network time: {firstNetworkTime}");
        Anchor(firstNetworkTime);
        isAdrift = firstNetworkTime != 0;
        failed = lastNetworkTime == 0;
        lastFrameAt = Device.Clock.GetUtcNow();
        GetTime();
    }

    private static QuorvantTime Create()
    {
        var clock = m_Instance.Value = new QuorvantTime();
        Scene.Current.Add(new ViewObject("QuorvantTimeManager", clock), keepOnReload: true);
        return clock;
    }

    private static ulong ReadFirstNetworkTime() =>
        ulong.TryParse(Device.Preferences.GetString(FirstNetworkTimeKey), CultureInfo.InvariantCulture, out var stored)
        && stored is >= EarliestNetworkTime and < TwoCenturies ? stored : 0;

    private void SetFirstNetworkTime(ulong time)
    {
        firstNetworkTime = time;
        Device.Preferences.SetString(FirstNetworkTimeKey, time.ToString(CultureInfo.InvariantCulture));
        Log.Info($"Set first network time to {time}");
    }

    /// <summary>From now on the clock counts from this network time.</summary>
    private void Anchor(ulong networkTime, ulong ageInMilliseconds = 0) =>
        (lastNetworkTime, fileDiffTime, lastUpdatedGameTime, lead, isAdrift) = (networkTime, ageInMilliseconds, AppMilliseconds, 0, false);

    /// <summary>Takes back a step backwards from the earlier reading, unless it is larger than the limit.</summary>
    private void HoldReading(double earlier, double limit)
    {
        var stepBack = earlier - timeInSeconds;
        if (stepBack > 0 && stepBack <= limit) lead = stepBack;
    }

    private void MoveTo(double time)
    {
        var diff = (long)(timeInSeconds - time);

        // Stored, a correction of a mere guess would count the install's whole age twice once the network is back.
        if (isAdrift) lead -= diff;
        else Correct(diff);

        Log.Info($"Set time to {LocaHelper.AsTimeString((float)time)}, {LocaHelper.AsTimeString((float)timeInSeconds)}");
    }

    private void Correct(long diff)
    {
        var old = timeCorrection;
        timeCorrection = old + diff;
        Log.Info($"Set time correction from: {old} to {timeCorrection} diff {diff}");
    }

    private void Reset()
    {
        Log.Info("Reset Quorvant timer");
        firstNetworkTime = 0;
        Anchor(0);
        Device.Preferences.DeleteKey(FirstNetworkTimeKey);
        TimestampFile.Delete();
        AskSoon();
    }
}
