namespace Vorl.StandIns;

/// <summary>
/// The player network's campaigns, as the occurrences of a calendar file's entries. All their times are a player's
/// wall clock counted as if it were UTC, so they compare with <see cref="LocalNow"/>. Only a league's season runs on UTC itself.
/// </summary>
public sealed class Calendar
{
    public const string ResourceName = "StandIns/" + FileName;

    /// <summary>A file of this name in the stand-ins' folder takes the place of the game's.</summary>
    public const string FileName = "Calendar.json";

    // A device that goes offline plays on from its last answer for this long.
    private const long LookAhead = 35 * TimeSpan.SecondsPerDay;

    // Devices report whole hours only, so their clock may be up to an hour behind what is assumed here.
    private const long LookBack = TimeSpan.SecondsPerHour;

    private readonly CalendarPhrases phrases;
    private readonly CalendarFile file;
    private readonly PlayerClocks clocks;

    public Calendar(IDataFolder folder, IResources content, Database database, TimeProvider clock)
    {
        phrases = new CalendarPhrases(content);
        file = new CalendarFile(folder, content, phrases, fault => ReportFault(fault));
        clocks = new PlayerClocks(database, clock);
    }

    /// <summary>Hears once of every entry that is left out, and why.</summary>
    public Action<string> ReportFault { get; set; } = fault => Log.Error(fault);

    /// <summary>The running and the coming campaigns of an account that the caller has authorised, newest first.</summary>
    public List<TuvoCampaign> CampaignsFor(TuvoCampaignsRequest request)
    {
        var player = clocks.Update(request);
        var (localFrom, utcFrom) = (player.LocalNow - LookBack, clocks.UtcNow - LookBack);
        var campaigns = file.ReadEntries()
            .SelectMany(entry => entry.OccurrencesBetween(Math.Min(localFrom, utcFrom), player.LocalNow + LookAhead, player))
            .Where(campaign => campaign.endTime > (campaign.IsLeague() ? utcFrom : localFrom))
            .OrderByDescending(campaign => campaign.startTime)
            .ToList();
        foreach (var campaign in campaigns) phrases.Translate(campaign, request.language);
        return campaigns;
    }

    /// <summary>A new, untranslated copy of a past, running or coming occurrence; null when there is none with this hash id.</summary>
    /// <param name="accountId">Whose first start the times count from, if they do.</param>
    public TuvoCampaign? Find(string? campaignHashId, string? accountId = null)
    {
        var player = clocks.Of(accountId);
        return file.ReadEntries().Select(entry => entry.Find(campaignHashId, player)).FirstOrDefault(campaign => campaign is not null);
    }

    /// <summary>The account's wall clock in the time zone that it last reported; UTC for one that never did.</summary>
    public long LocalNow(string? accountId) => clocks.Of(accountId).LocalNow;

    /// <summary>Deletes what is known of the account.</summary>
    public void Forget(string accountId) => clocks.Forget(accountId);
}
