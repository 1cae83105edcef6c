using System.Globalization;

namespace Vorl;

/// <summary>A language the framework can show, with its way of writing numbers and dates.</summary>
internal sealed record GameLanguage(string Name, string Code, CultureInfo Culture)
{
    /// <summary>Where the language is written as it is spoken there, such as "BR" for the Portuguese of Brazil; null for none.</summary>
    public string? Region { get; init; }

    /// <summary>The tag that web pages and their servers know the language by, such as "de" or "pt-BR".</summary>
    public string Tag => Region is null ? Code.ToLowerInvariant() : $"{Code.ToLowerInvariant()}-{Region}";

    // Also in place of the narrow French one, which the typeface lacks.
    private const string NoBreakSpace = "\u00A0";

    public static GameLanguage English { get; } = new("English", "EN", BuildCulture(",", ".", "M/d/yyyy", "dddd, MMMM d, yyyy", "h:mm tt",
        "Sunday Monday Tuesday Wednesday Thursday Friday Saturday",
        "January February March April May June July August September October November December"));

    public static IReadOnlyList<GameLanguage> All { get; } =
    [
        English,
        new("German", "DE", BuildCulture(".", ",", "dd.MM.yyyy", "dddd, d. MMMM yyyy", "HH:mm",
            "Sonntag Montag Dienstag Mittwoch Donnerstag Freitag Samstag",
            "Januar Februar März April Mai Juni Juli August September Oktober November Dezember")),
        new("Russian", "RU", BuildCulture(NoBreakSpace, ",", "dd.MM.yyyy", "dddd, d MMMM yyyy 'г.'", "HH:mm",
            "воскресенье понедельник вторник среда четверг пятница суббота",
            "января февраля марта апреля мая июня июля августа сентября октября ноября декабря")),
        new("French", "FR", BuildCulture(NoBreakSpace, ",", "dd/MM/yyyy", "dddd d MMMM yyyy", "HH:mm",
            "dimanche lundi mardi mercredi jeudi vendredi samedi",
            "janvier février mars avril mai juin juillet août septembre octobre novembre décembre")),
        new("Spanish", "ES", BuildCulture(".", ",", "dd/MM/yyyy", "dddd, d 'de' MMMM 'de' yyyy", "H:mm",
            "domingo lunes martes miércoles jueves viernes sábado",
            "enero febrero marzo abril mayo junio julio agosto septiembre octubre noviembre diciembre")),
        new("Portuguese", "PT", BuildCulture(".", ",", "dd/MM/yyyy", "dddd, d 'de' MMMM 'de' yyyy", "HH:mm",
            "domingo segunda-feira terça-feira quarta-feira quinta-feira sexta-feira sábado",
            "janeiro fevereiro março abril maio junho julho agosto setembro outubro novembro dezembro")) { Region = "BR" },
        new("Italian", "IT", BuildCulture(".", ",", "dd/MM/yyyy", "dddd d MMMM yyyy", "HH:mm",
            "domenica lunedì martedì mercoledì giovedì venerdì sabato",
            "gennaio febbraio marzo aprile maggio giugno luglio agosto settembre ottobre novembre dicembre")),
    ];

    /// <summary>The language of this name in any case, else English.</summary>
    public static GameLanguage Named(string? name) =>
        All.FirstOrDefault(language => language.Name.Equals(name, StringComparison.OrdinalIgnoreCase), English);

    /// <summary>The system's own culture data differs from machine to machine, and some have none.</summary>
    private static CultureInfo BuildCulture(string groupSeparator, string decimalSeparator, string shortDate, string longDate, string time, string days, string months)
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        var (numbers, dates) = (culture.NumberFormat, culture.DateTimeFormat);
        numbers.NumberGroupSeparator = numbers.PercentGroupSeparator = groupSeparator;
        numbers.NumberDecimalSeparator = numbers.PercentDecimalSeparator = decimalSeparator;
        numbers.NumberDecimalDigits = 2;
        (dates.ShortDatePattern, dates.LongDatePattern) = (shortDate, longDate);
        (dates.ShortTimePattern, dates.LongTimePattern) = (time, time.Replace("mm", "mm:ss"));
        dates.DayNames = days.Split(' ');
        dates.MonthNames = dates.MonthGenitiveNames = [.. months.Split(' '), ""];
        return CultureInfo.ReadOnly(culture);
    }
}
