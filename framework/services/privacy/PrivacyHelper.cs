namespace Vorl;

public static class PrivacyHelper
{
    public static string? GetPrivacyOption() => "tailored";
    public static void SelectPrivacyOption(string? transactionId, string? nativeDeclinedId) { }
    public static void SendEmailToSupport(string subjectText, string bodyText, string? email) { }
    public static void OpenStorePage() { }
}
