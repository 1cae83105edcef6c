/*
 * Turns one raw calendar entry, whose texts and payloads may all be absent, into a CalendarEntry
 * with its times in whole seconds and its campaign as JSON. Check runs the whole path: it tests
 * the Id and the choice of start, parses the times, then has CheckedCampaign build the campaign
 * from the single payload that OnlyType finds. The phrases see the campaign last, once its own
 * required fields are known to be there. The tests made here go through Require, so the first one
 * that fails ends the check with its message.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vorl.StandIns;

/// <summary>An entry as it stands in the calendar file, not yet checked.</summary>
internal sealed partial class WrittenEntry
{
    private static readonly string[] DateFormats = ["yyyy-MM-dd", "yyyy-MM-dd HH:mm"];

    public string? Id { get; set; }
    public string? Start { get; set; }
    public string? AfterFirstStart { get; set; }
    public string? Duration { get; set; }
    public string? Every { get; set; }

    public TuvoNews? News { get; set; }
    public TuvoPromo? Promo { get; set; }
    public TuvoPopup? Popup { get; set; }
    public TuvoTransactionDefinitions? TransactionDefinition { get; set; }
    public TuvoRankEvent? RankEvent { get; set; }
    public TuvoLeagueCampaign? League { get; set; }

    [GeneratedRegex(@"^[A-Za-z0-9_]+\z")]
    private static partial Regex IdPattern { get; }

    /// <summary>
    /// The lookahead refuses an empty text, which three optional parts would otherwise let through.
    /// The parts must come in the order d, h, m, and five digits at most keep the sum of seconds
    /// far inside a long.
    /// </summary>
    [GeneratedRegex(@"^(?=.)(?:([0-9]{1,5})d)? ?(?:([0-9]{1,5})h)? ?(?:([0-9]{1,5})m)?\z")]
    private static partial Regex SpanPattern { get; }

    /// <summary>Throws an <see cref="InvalidDataException"/> that says what is wrong.</summary>
    public CalendarEntry Check(CalendarPhrases phrases)
    {
        Require(IdPattern.IsMatch(Id ?? ""), "It needs an \"Id\" of letters, digits and underscores.");
        // The two null tests must differ, so an entry with both starts is refused just like one
        // with neither.
        Require(Start is null != AfterFirstStart is null, "It needs either \"Start\" or \"AfterFirstStart\".");

        // The number is a Unix time for a date but a count of seconds for a span; the entry is
        // told which by the "Start is null" passed on below.
        var start = Start is null ? ParseSpan(AfterFirstStart, nameof(AfterFirstStart)) : ParseDate(Start);
        var duration = ParseSpan(Duration, nameof(Duration));
        long? every = Every is null ? null : ParseSpan(Every, nameof(Every));
        Require(duration > 0, "\"Duration\" must be above 0.");
        // An interval no shorter than the duration lets one run end before the next begins. With a
        // "Duration" of "30m", "45m" is refused (2700 is below 3600) and "1h" passes.
        Require(every is null || every >= Math.Max(duration, TimeSpan.SecondsPerHour), "\"Every\" must be at least an hour and at least the \"Duration\".");

        return new CalendarEntry(Id!, start, Start is null, duration, every, Json.Write(CheckedCampaign(phrases)));
    }

    private TuvoCampaign CheckedCampaign(CalendarPhrases phrases)
    {
        var campaign = new TuvoCampaign
        {
            campaignType = OnlyType().ToString(),
            newsData = News,
            promoData = Promo,
            popupData = Popup,
            transactionData = TransactionDefinition,
            rankEvent = RankEvent,
            league = League,
        };
        // A null payload does not match these property patterns, so each test concerns only the
        // payload that was given.
        Require(Promo is not { promoName: null or "" }, "\"Promo\" needs a \"promoName\".");
        Require(League is not { objectiveId: null or "" }, "\"League\" needs an \"objectiveId\".");
        Require(TransactionDefinition is not { transactions: null }, "\"TransactionDefinition\" needs \"transactions\".");
        // Comparing with true lets a missing News or a missing list pass, as both make the
        // expression null.
        Require(News?.callToActions?.Contains(null!) != true, "One of the \"callToActions\" is null.");
        phrases.RequireKeysOf(campaign);
        return campaign;
    }

    private CapmaignTypes OnlyType()
    {
        (CapmaignTypes Type, object? Payload)[] payloads =
        [
            (CapmaignTypes.News, News), (CapmaignTypes.Promo, Promo), (CapmaignTypes.Popup, Popup),
            (CapmaignTypes.TransactionDefinition, TransactionDefinition), (CapmaignTypes.RankEvent, RankEvent), (CapmaignTypes.League, League),
        ];
        // The count must be tested before given[0] is read, since an entry without a payload
        // leaves this list empty.
        var given = payloads.Where(entry => entry.Payload is not null).ToList();
        Require(given.Count == 1, $"It needs exactly one of {string.Join(", ", payloads.Select(entry => $"\"{entry.Type}\""))}.");
        return given[0].Type;
    }

    private static long ParseDate(string text)
    {
        // The formats carry no zone, so the text is taken as UTC whatever the machine's own zone;
        // a date alone means midnight, so "2030-01-31" becomes 1896048000.
        var isDate = DateTimeOffset.TryParseExact(text, DateFormats, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date);
        Require(isDate, "\"Start\" must look like \"2030-01-31\" or \"2030-01-31 18:00\".");
        return date.ToUnixTimeSeconds();
    }

    private static long ParseSpan(string? text, string name)
    {
        // A missing text is matched as an empty one, so an absent "Duration" is refused here and
        // not later.
        var match = SpanPattern.Match(text ?? "");
        Require(match.Success, $"\"{name}\" must look like \"2d\", \"36h\" or \"1d 12h 30m\".");
        // "1d 12h 30m" gives 86400 + 43200 + 1800 = 131400; a part left out counts as 0.
        return Part(1) * TimeSpan.SecondsPerDay + Part(2) * TimeSpan.SecondsPerHour + Part(3) * TimeSpan.SecondsPerMinute;

        long Part(int group) => match.Groups[group].Success ? long.Parse(match.Groups[group].ValueSpan, CultureInfo.InvariantCulture) : 0;
    }

    private static void Require(bool holds, string otherwise)
    {
        if (!holds) throw new InvalidDataException(otherwise);
    }
}
