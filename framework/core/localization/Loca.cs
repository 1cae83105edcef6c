namespace Vorl;

/// <summary>The everyday way to phrases.</summary>
public static class Loca
{
    /// <summary>The name of the language in use, such as "English".</summary>
    public static string Language => LumoLocalization.GetInstance().CurrentLanguage;

    /// <summary>Gives the current scene its localization object: every shipped phrase, in the language that suits the device.</summary>
    public static LumoLocalization Install()
    {
        var store = LumoLocalization.GetInstance();
        store.ViewObject.GetOrAdd<LocaSetup>();
        return store;
    }

    /// <summary>The translation, or the key itself when there is none; empty for no key.</summary>
    public static string Text(string? key)
    {
        LumoLocalization.GetInstance();
        return LumoLocalization.GetTranslationText(key) ?? key ?? "";
    }

    /// <summary>The phrase with its placeholders filled. A faulty translation is logged and shown as it stands.</summary>
    public static string Format(string? key, params ReadOnlySpan<object?> args) =>
        Fill(key, args.Length > 0 ? LocaHelper.FormFor(Text(key), args[0]) : Text(key), args);

    /// <summary>The phrase's form for the count, filled with arguments that write the count in their own way, such as "1,000".</summary>
    public static string FormatCounting(string? key, double count, params ReadOnlySpan<object?> args) => Fill(key, LocaHelper.FormFor(Text(key), count), args);

    private static string Fill(string? key, string phrase, ReadOnlySpan<object?> args)
    {
        try
        {
            return TextFormat.Format(phrase, args);
        }
        catch (FormatException error)
        {
            Log.Error($"Phrase {key} in language {Language} does not fit its arguments: {error.Message}");
            return phrase;
        }
    }
}
