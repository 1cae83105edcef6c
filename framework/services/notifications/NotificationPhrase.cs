namespace Vorl;

/// <summary>A phrase that may be missing: the miss is logged, and the caller's fallback is shown in its place.</summary>
internal static class NotificationPhrase
{
    public static string Text(string key, string fallback)
    {
        LumoLocalization.GetInstance();
        return LumoLocalization.GetTranslationText(key, logOnError: true) is { Length: > 0 } text ? text : fallback;
    }
}
