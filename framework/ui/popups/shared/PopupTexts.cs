namespace Vorl;

/// <summary>The texts of the shared popups; a missing phrase shows as its key.</summary>
internal static class PopupTexts
{
    public static string Translate(string key) => LumoLocalization.GetTranslationText(key, true) ?? key;

    /// <summary>A key without a phrase may be a server's own words, whose braces are no placeholders.</summary>
    public static string Format(string key, object?[] args) => LumoLocalization.GetTranslationText(key, true) switch
    {
        null when args.Length == 0 => key,
        var phrase => string.Format(LocaHelper.Culture, phrase ?? key, args),
    };
}
