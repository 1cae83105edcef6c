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
        "January February March April May June July August September October November December",
        "Jan Feb Mar Apr May Jun Jul Aug Sep Oct Nov Dec"));

    public static IReadOnlyList<GameLanguage> All { get; } =
    [
        English,
        new("German", "DE", BuildCulture(".", ",", "dd.MM.yyyy", "dddd, d. MMMM yyyy", "HH:mm",
            "Sonntag Montag Dienstag Mittwoch Donnerstag Freitag Samstag",
            "Januar Februar März April Mai Juni Juli August September Oktober November Dezember",
            "Jan. Feb. März Apr. Mai Juni Juli Aug. Sept. Okt. Nov. Dez.")),
        new("Russian", "RU", BuildCulture(NoBreakSpace, ",", "dd.MM.yyyy", "dddd, d MMMM yyyy 'г.'", "HH:mm",
            "воскресенье понедельник вторник среда четверг пятница суббота",
            "январь февраль март апрель май июнь июль август сентябрь октябрь ноябрь декабрь",
            "янв. февр. март апр. май июнь июль авг. сент. окт. нояб. дек.",
            new("января февраля марта апреля мая июня июля августа сентября октября ноября декабря",
                "янв. февр. мар. апр. мая июн. июл. авг. сент. окт. нояб. дек."))),
        new("French", "FR", BuildCulture(NoBreakSpace, ",", "dd/MM/yyyy", "dddd d MMMM yyyy", "HH:mm",
            "dimanche lundi mardi mercredi jeudi vendredi samedi",
            "janvier février mars avril mai juin juillet août septembre octobre novembre décembre",
            "janv. févr. mars avr. mai juin juil. août sept. oct. nov. déc.")),
        new("Spanish", "ES", BuildCulture(".", ",", "dd/MM/yyyy", "dddd, d 'de' MMMM 'de' yyyy", "H:mm",
            "domingo lunes martes miércoles jueves viernes sábado",
            "enero febrero marzo abril mayo junio julio agosto septiembre octubre noviembre diciembre",
            "ene. feb. mar. abr. may. jun. jul. ago. sept. oct. nov. dic.")),
        new("Portuguese", "PT", BuildCulture(".", ",", "dd/MM/yyyy", "dddd, d 'de' MMMM 'de' yyyy", "HH:mm",
            "domingo segunda-feira terça-feira quarta-feira quinta-feira sexta-feira sábado",
            "janeiro fevereiro março abril maio junho julho agosto setembro outubro novembro dezembro",
            "jan. fev. mar. abr. mai. jun. jul. ago. set. out. nov. dez.")) { Region = "BR" },
        new("Italian", "IT", BuildCulture(".", ",", "dd/MM/yyyy", "dddd d MMMM yyyy", "HH:mm",
            "domenica lunedì martedì mercoledì giovedì venerdì sabato",
            "gennaio febbraio marzo aprile maggio giugno luglio agosto settembre ottobre novembre dicembre",
            "gen feb mar apr mag giu lug ago set ott nov dic")),
    ];

    /// <summary>How many forms a phrase that counts something has in this language, split at "|": one and other, or one, few and many.</summary>
    public int PluralForms => Code == "RU" ? 3 : 2;

    /// <summary>Which of those forms goes with a number: "1 gem", "2 gems"; "1 кристалл", "2 кристалла", "5 кристаллов".</summary>
    public int PluralFormOf(double number)
    {
        if (number != Math.Floor(number)) return PluralForms - 1;

        var whole = (long)Math.Abs(number);
        return Code switch
        {
            "RU" => (whole % 10, whole % 100) switch
            {
                (1, not 11) => 0,
                ( >= 2 and <= 4, not (>= 12 and <= 14)) => 1,
                _ => 2,
            },
            "FR" => whole <= 1 ? 0 : 1,
            _ => whole == 1 ? 0 : 1,
        };
    }

    /// <summary>The language of this name in any case, else English.</summary>
    public static GameLanguage Named(string? name) =>
        All.FirstOrDefault(language => language.Name.Equals(name, StringComparison.OrdinalIgnoreCase), English);

    /// <summary>The system's own culture data differs from machine to machine, and some have none.</summary>
    /// <param name="months">The names of the months and their short forms, each a list split at blanks.</param>
    /// <param name="ofDay">Where a language names the month of a day otherwise, as in "17 июля", those names.</param>
    private static CultureInfo BuildCulture(string groupSeparator, string decimalSeparator, string shortDate, string longDate, string time, string days,
        string months, string shortMonths, MonthNames? ofDay = null)
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        var (numbers, dates) = (culture.NumberFormat, culture.DateTimeFormat);
        numbers.NumberGroupSeparator = numbers.PercentGroupSeparator = groupSeparator;
        numbers.NumberDecimalSeparator = numbers.PercentDecimalSeparator = decimalSeparator;
        numbers.NumberDecimalDigits = 2;
        (dates.ShortDatePattern, dates.LongDatePattern) = (shortDate, longDate);
        (dates.ShortTimePattern, dates.LongTimePattern) = (time, time.Replace("mm", "mm:ss"));
        dates.DayNames = days.Split(' ');
        (dates.MonthNames, dates.AbbreviatedMonthNames) = (Thirteen(months), Thirteen(shortMonths));
        (dates.MonthGenitiveNames, dates.AbbreviatedMonthGenitiveNames) = (Thirteen(ofDay?.Full ?? months), Thirteen(ofDay?.Short ?? shortMonths));
        return CultureInfo.ReadOnly(culture);
    }

    /// <summary>The calendar's twelve months and the empty thirteenth that the framework asks for.</summary>
    private static string[] Thirteen(string names) => [.. names.Split(' '), ""];

    internal sealed record MonthNames(string Full, string Short);
}
