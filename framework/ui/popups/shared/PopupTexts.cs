namespace Vorl;

/// <summary>The texts of the shared popups; a missing phrase shows as its key.</summary>
internal static class PopupTexts
{
    /// <summary>A text without arguments may be a server's own words, whose braces are no placeholders.</summary>
    public static string Format(string key, object?[] args) => args.Length == 0 ? Loca.Text(key) : Loca.Format(key, args);
}
