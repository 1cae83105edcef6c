namespace Vorl;

public static class Tracking
{
    public static void TrackEvent(string eventId) { }
    public static void TrackEvent(string eventId, Dictionary<string, object> parameters) { }
    public static void TrackException(string message, Exception? error) { }
    public static void TrackTransaction(string transactionId, bool buy, bool consume, int amount) { }
    public static void TrackRewardedVideo(string placement) { }
    public static void SetUserId(string userId) { }
    public static void SetUserProperty(string key, string value) { }
    public static void UpdateFirstAndUniqueDayTracking(double lastUpdateTime) { }
    public static void SendNextTenCentRevenue() { }
}
