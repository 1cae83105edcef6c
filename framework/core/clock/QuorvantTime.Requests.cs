using System.Collections;

namespace Vorl;

public sealed partial class QuorvantTime
{
    private const double refreshInterval = 64;
    private const double RequestTimeout = 2;
    private const double PauseAfterAltAddress = 1;
    private const int LongestRetryDelay = 5;

    // The header drops the fraction of its second, and is as old as the request was slow.
    private const double HeaderInaccuracy = 1 + RequestTimeout;

    // A frame that took this much longer on the device's clock than in running time was slept through.
    private const double SleepThreshold = 5;

    private bool useAltAddress;
    private bool isUpdating;
    private bool askSoon;
    private bool fileErrorLogged;
    private int failuresInARow;
    private double nextRequestAt;
    private DateTimeOffset lastFrameAt;

    private static string NETWORK_TIME_ADDRESS => Constants.GetSetting("NetworkTimeAddress", "https://time.example.com/testfile.txt?");
    private static string NETWORK_TIME_ADDRESS_ALT => Constants.GetSetting("NetworkTimeAddressAlt", "https://static.example.net/static-texts/testfile.txt?");

    /// <summary>Asks for the network time, unless a request is running.</summary>
    public void GetTime()
    {
        if (isUpdating) return;

        if (failuresInARow == 0) Log.Info("Requesting time from server!");
        (isUpdating, askSoon) = (true, false);
        StartRoutine(RequestTime());
    }

    protected override void OnFrame()
    {
        NoticeSleep();
        if (askSoon || Time.SinceStart > nextRequestAt) GetTime();
    }

    protected override void OnFocus(bool focused)
    {
        if (focused) GetTime();
    }

    /// <summary>In the next frame in which no request is running.</summary>
    private void AskSoon() => askSoon = true;

    /// <summary>Running time stands still while the computer sleeps, and waking brings no focus report.</summary>
    private void NoticeSleep()
    {
        var now = Device.Clock.GetUtcNow();
        if ((now - lastFrameAt).TotalSeconds - Time.Delta > SleepThreshold) AskSoon();
        lastFrameAt = now;
    }

    private IEnumerator RequestTime()
    {
        var request = WebRequest.Get((useAltAddress ? NETWORK_TIME_ADDRESS_ALT : NETWORK_TIME_ADDRESS) + Device.Random.Next(100_000, 999_999));
        request.Timeout = RequestTimeout;
        yield return request.Send();

        if (ReadDate(request) is { } time) TakeNetworkTime(time);
        else yield return HandleFailure();

        (isUpdating, initialized) = (false, true);
    }

    private static ulong? ReadDate(WebRequest request) =>
        request.GetResponseHeader("Date") is { } header && HttpDate.Read(header) is { } date && date.ToUnixTimeSeconds() is > 0 and var seconds ? (ulong)seconds : null;

    private void TakeNetworkTime(ulong time)
    {
        var earlier = timeInSeconds;

        // A zero point in the future cannot be right, and would leave the clock below zero.
        if (firstNetworkTime == 0 || firstNetworkTime > time) SetFirstNetworkTime(time);
        Anchor(time);
        HoldReading(earlier, HeaderInaccuracy);
        Device.Workers.Run(() => TimestampFile.Write(time));

        (failed, useAltAddress, fileErrorLogged, failuresInARow) = (false, false, false, 0);
        nextRequestAt = Time.SinceStart + refreshInterval;
    }

    private IEnumerator HandleFailure()
    {
        failed = true;
        if (useAltAddress) yield return Wait.Seconds(PauseAfterAltAddress);

        useAltAddress = !useAltAddress;
        yield return FallBackOnFile();

        // Both addresses are tried at once; after that each try waits a little longer.
        nextRequestAt = Time.SinceStart + Math.Min(failuresInARow++ / 2, LongestRetryDelay);
    }

    private IEnumerator FallBackOnFile()
    {
        // Without its zero point the file's time would read as all the years since 1970.
        var first = firstNetworkTime;
        if (first == 0) yield break;

        var reading = Device.Workers.Run(() => TimestampFile.Read(earliest: first));
        if (!reading.IsCompleted) yield return reading;

        if (reading.Exception is { } error) LogFileError(error.GetBaseException());
        else if (reading.Result is var (time, age) && first == firstNetworkTime) TakeFileTime(time, age);
    }

    /// <summary>The age comes from the device's clock, and setting that back must not stop the game.</summary>
    private void TakeFileTime(ulong time, ulong age)
    {
        var earlier = timeInSeconds;
        Anchor(time, age);
        HoldReading(earlier, double.PositiveInfinity);
    }

    private void LogFileError(Exception error)
    {
        if (!fileErrorLogged) Log.Warning($"load network time error: {error.Message}");
        fileErrorLogged = true;
    }
}
