/*
 * Turns a finished PlayRecord into text: an aligned table of milestones with verdicts, then free
 * lines of notes. Write calls the Add methods in the order in which the rows should appear; they
 * fill the shared rows and notes lists, and Table measures and joins the rows at the end. Nothing
 * clears the lists, so an instance is good for one call of Write. Verdicts are only printed and do
 * not stop the play.
 */
using System.Globalization;

namespace Zumbra.Tools;

/// <summary>The table of a play-through: each milestone with its target, when it fell, in which visit, and whether it met the target.</summary>
internal sealed class PlayReport(PlayRecord record)
{
    private const int DaysWithVisits = 14;
    /// <summary>
    /// A fraction of the first climb's time: 0.2 asks for at least a fifth less.
    /// </summary>
    private const double Sooner = 0.2;
    private static readonly TimeSpan TierWindow = TimeSpan.FromDays(1);

    private readonly List<string[]> rows = [];
    private readonly List<string> notes = [];

    public string Write()
    {
        AddStartRows();
        AddPrestigeRows();
        Add("Ninth store", "day 14 to 35", record.NinthStore, moment => moment.Visit.Day is >= 14 and <= 35);
        foreach (var run in record.Events) AddEventRows(run);
        AddVisitRows();
        AddProductRow();
        notes.AddRange(record.PlayerNotes);
        // Table must run after all the Add methods, because the column widths come from the
        // finished rows.
        return string.Join(Environment.NewLine, notes.Prepend(Table()));
    }

    private void AddStartRows()
    {
        Add("First sale", "within 30 s", record.FirstSale, moment => moment.Time <= TimeSpan.FromSeconds(30));
        Add("200 customers", "3 to 10 min", record.Customers200, moment => Within(moment, 3, 10));
        Add("Second store", "3 to 10 min", record.SecondStore, moment => Within(moment, 3, 10));
        Add("600 customers", "20 to 45 min", record.Customers600, moment => Within(moment, 20, 45));
        Add("Third store", "20 to 45 min", record.ThirdStore, moment => Within(moment, 20, 45));
        Add("1000 customers, events open", "first day", record.Customers1000, moment => moment.Visit.Day == 1);
        Add("3500 customers", "day 2 to 4", record.Customers3500, moment => moment.Visit.Day is >= 2 and <= 4);
    }

    private void AddPrestigeRows()
    {
        // The first prestige alone is judged, both for its day and for the climb after it.
        var first = record.Prestiges.Count > 0 ? record.Prestiges[0].When : null;
        Add("First prestige", "day 2 to 4", first, moment => moment.Visit.Day is >= 2 and <= 4);
        // Without a prestige or a first time at 3500 there is nothing to compare, so the
        // comparison and the list of prestiges are left out.
        if (first is null || record.Customers3500 is not { } before) return;

        // The second climb is timed from the prestige, the first from the install. With 3500 first
        // reached at 50 h, a prestige at 60 h and 3500 again at 98 h, the climb took 38 h, and 1 -
        // 38/50 = 0.24 passes; at 105 h it took 45 h, and 0.1 misses.
        var again = record.Again3500 is { } moment ? moment.Time - first.Time : (TimeSpan?)null;
        var sooner = again is { } time ? 1 - time / before.Time : 0;
        rows.Add(["3500 again after a prestige", "a fifth sooner", again is { } t ? $"{PlayTime.Format(t)} after it, {sooner:P0} sooner" : "not reached",
            record.Again3500?.Visit.ToString() ?? "", Verdict(again is not null && sooner >= Sooner)]);
        foreach (var (when, customers) in record.Prestiges)
            rows.Add(["  prestige", "", $"at {customers:0} customers", when.Visit.ToString(), ""]);
    }

    private void AddEventRows(EventRun run)
    {
        // The end shown here is the one expected when the event was first seen; the "ended" row
        // below has the observed one.
        rows.Add([$"Event {run.Name}", "", $"{PlayTime.Format(run.Started.Time)} to {PlayTime.Format(run.PlannedEnd)}", run.Started.Visit.ToString(), ""]);
        Add("  joined", "", run.Joined, _ => true);
        for (var tier = 0; tier < run.Tiers.Length; tier++)
        {
            var isLast = tier == run.Tiers.Length - 1;
            var name = string.Create(CultureInfo.InvariantCulture, $"  tier {tier + 1}, {run.TierCustomers[tier]} customers");
            // The first tier's day counts from joining, since customers of the event street are
            // observed only from then on. This case comes before the last-tier case, so an event
            // with a single tier is judged by its first day.
            if (tier == 0) AddTier(run, name, "its first day", run.Tiers[tier], moment => moment.Time - (run.Joined ?? run.Started).Time <= TierWindow);
            else if (isLast) AddTier(run, name, "near its end", run.Tiers[tier], moment => NearEnd(run, moment));
            else AddTier(run, name, "", run.Tiers[tier], _ => true);
        }
        Add("  ended", "", run.Ended, _ => true);
    }

    /// <summary>In the event's last quarter, or at least in its last day.</summary>
    private static bool NearEnd(EventRun run, Moment moment)
    {
        // An event of 8 days has a window of 2 days; one of 3 days would have 18 hours, so it gets
        // the full day instead.
        var length = run.PlannedEnd - run.Started.Time;
        var window = length / 4 > TierWindow ? length / 4 : TierWindow;
        return moment.Time >= run.PlannedEnd - window;
    }

    private void AddVisitRows()
    {
        var wait = record.LongestEarlyWait;
        rows.Add(["Longest wait to buy, first 10 min", "at most 30 s", PlayTime.Format(wait), "", Verdict(wait <= TimeSpan.FromSeconds(30))]);

        var byDay = record.Visits.GroupBy(visit => visit.Visit.Day).ToList();
        // Counting stops at the first day that has a visit without a purchase. If that is day 5,
        // the result is 4 however good the later days were, and a play of fewer than 14 days
        // cannot reach the target.
        var fullDays = byDay.TakeWhile(day => day.All(visit => visit.Offered)).Count();
        rows.Add(["Visits with something to buy", "all, 14 days", $"all of the first {fullDays} days", "", Verdict(fullDays >= DaysWithVisits)]);
        notes.Add("");
        notes.Add("Visits with something to buy, by day: " + string.Join(" ", byDay.Select(day => $"{day.Count(visit => visit.Offered)}/{day.Count()}")));
        var videos = record.Videos;
        notes.Add($"Offline income doubled by a video {videos.OfflineDoubled} times, taken once {videos.OfflineTakenOnce} times; " +
            $"skips: {videos.FreeSkips} free, {videos.SkipsByVideo} by a video");
        AddItemNotes();
        // Last is the day's closing state because visits are recorded in the order played and
        // grouping keeps that order.
        notes.Add("Customers and open stores at each day's end: " + string.Join(" ", byDay.Select(day => $"{day.Last().Customers:0}/{day.Last().Stores}")));
    }

    /// <summary>What was received is what was used and what is still held, as a new game holds none of these items.</summary>
    private void AddItemNotes()
    {
        var items = record.Items;
        notes.Add($"Daily rewards claimed {items.DailyClaimed} times, {items.DailyByVideo} of them by a video; boosts by a video {items.BoostVideos} times, on the event street {items.EventBoostVideos}");
        notes.Add("Items received " + KindCounts(kind => items.Used.GetValueOrDefault(kind) + record.HeldItems.GetValueOrDefault(kind)) +
            "; used " + KindCounts(kind => items.Used.GetValueOrDefault(kind)) +
            $" ({items.WarpsBoosted} warps all under a boost, {items.CardsRevealed} cards revealed)");
    }

    /// <summary>
    /// Going through the fixed list of kinds keeps both lists in the same order and shows kinds
    /// with a count of zero.
    /// </summary>
    private static string KindCounts(Func<string, int> count) => string.Join(", ", ItemCounts.Kinds.Select(kind => $"{count(kind.Kind)} {kind.Kind}"));

    /// <summary>Every product of the first street is worth upgrading at some point.</summary>
    private void AddProductRow()
    {
        var products = record.MainStreetProducts;
        // A product counts once its level has been seen above 1; research alone leaves it among
        // the never upgraded.
        var upgraded = products.Count(record.UpgradedProducts.Contains);
        rows.Add(["Products upgraded at some point", "all", $"{upgraded} of {products.Count}", "", Verdict(upgraded == products.Count)]);
        var never = products.Where(product => !record.UpgradedProducts.Contains(product)).ToList();
        if (never.Count > 0) notes.Add("Never upgraded: " + string.Join(", ", never));
    }

    /// <summary>
    /// A milestone that was not reached misses its target without its test being called. An empty
    /// target marks a row that only informs, and its verdict stays blank.
    /// </summary>
    private void Add(string name, string target, Moment? moment, Func<Moment, bool> holds) =>
        rows.Add([name, target, moment is null ? "not reached" : PlayTime.Format(moment.Time), moment?.Visit.ToString() ?? "", target == "" ? "" : Verdict(moment is not null && holds(moment))]);

    /// <summary>A tier of an event that is still running when the play ends has no verdict yet.</summary>
    private void AddTier(EventRun run, string name, string target, Moment? moment, Func<Moment, bool> holds)
    {
        // Once the event has ended, a missing tier goes through Add and reads "not reached", which
        // is a miss if the tier has a target.
        if (moment is null && run.Ended is null) rows.Add([name, target, "not yet", "", ""]);
        else Add(name, target, moment, holds);
    }

    /// <summary>
    /// Both bounds are included: for 3 to 10 minutes, exactly 10:00 passes and 10:01 does not.
    /// </summary>
    private static bool Within(Moment moment, double fromMinutes, double toMinutes) =>
        moment.Time >= TimeSpan.FromMinutes(fromMinutes) && moment.Time <= TimeSpan.FromMinutes(toMinutes);

    private static string Verdict(bool holds) => holds ? "ok" : "MISSED";

    private string Table()
    {
        string[] header = ["Milestone", "Target", "When, since the install", "Visit", ""];
        var all = rows.Prepend(header).ToList();
        // Each row needs as many cells as the header, as every column is read from every row; a
        // shorter row would throw here.
        var widths = Enumerable.Range(0, header.Length).Select(column => all.Max(row => row[column].Length)).ToArray();
        return string.Join(Environment.NewLine, all.Select(row => string.Join("  ", row.Select((cell, column) => cell.PadRight(widths[column]))).TrimEnd()));
    }
}
