namespace Vorl;

/// <summary>A mail to support, opened in the player's mail program. Without one, a notice names the address to write to.</summary>
internal static class SupportMail
{
    /// <summary>Where support mail goes when the game names no address.</summary>
    public const string DefaultAddress = "support@example.com";

    /// <param name="email">The address; none for the game's own, or a built-in one when the game names none.</param>
    /// <param name="body">Already escaped for an address.</param>
    /// <param name="subject">Already escaped for an address.</param>
    public static void Open(string? email, string body, string subject)
    {
        var address = AddressOf(email);
        if (!Device.System.OpenAddress($"mailto:{address}?body={body}&subject={subject}")) Kit.ShowToast(Kit.Phrase("SupportMailFailed", Kit.Literal(address)));
    }

    /// <summary>An empty address would open a mail that reaches no one.</summary>
    private static string AddressOf(string? email)
    {
        if (!string.IsNullOrWhiteSpace(email)) return email;

        var configured = Constants.Instance.GetString(Constants.Type.SupportMail);
        return string.IsNullOrWhiteSpace(configured) ? DefaultAddress : configured;
    }
}
