using System.Globalization;

namespace Vorl.StandIns;

/// <summary>
/// One campaign of the calendar and when it occurs. Occurrences are numbered from 0 at the start, and their ids hold the
/// number; one that recurs also occurs before its start, under negative numbers, so that it holds on any date.
/// </summary>
/// <param name="Start">Wall-clock seconds since 1970, or seconds after the player's first start.</param>
/// <param name="Every">Seconds from one start to the next; null for a single occurrence.</param>
/// <param name="CampaignJson">The type and the payload, from which each occurrence gets a copy of its own.</param>
internal sealed record CalendarEntry(string Id, long Start, bool CountsFromFirstStart, long Duration, long? Every, string CampaignJson)
{
    /// <summary>Those that end after the one moment and start by the other.</summary>
    public IEnumerable<TuvoCampaign> OccurrencesBetween(long from, long to, PlayerClock player)
    {
        var sinceFirstEnd = from - (StartOf(0, player) + Duration);
        var number = Every is { } every ? (int)Math.Floor((double)sinceFirstEnd / every) + 1 : sinceFirstEnd < 0 ? 0 : 1;
        for (; Occurs(number) && StartOf(number, player) <= to; number++) yield return Occurrence(number, player);
    }

    public TuvoCampaign? Find(string? hashId, PlayerClock player) =>
        int.TryParse(hashId?.Split('.')[^1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) && Occurs(number) && HashIdOf(number) == hashId
            ? Occurrence(number, player)
            : null;

    private bool Occurs(int number) => number == 0 || Every is not null;

    private long StartOf(int number, PlayerClock player) => (CountsFromFirstStart ? player.LocalFirstStart : 0) + Start + (number * Every ?? 0);

    // Never the bare id: a save keeps hash ids in one map with the names of promotions.
    private string HashIdOf(int number) => $"{Id}.{number}";

    private TuvoCampaign Occurrence(int number, PlayerClock player)
    {
        var campaign = Json.Read<TuvoCampaign>(CampaignJson)!;
        campaign.campaignid = Every is null ? Id : $"{Id}-{number}";
        campaign.campaignHashId = HashIdOf(number);
        campaign.startTime = StartOf(number, player);
        campaign.endTime = campaign.startTime + Duration;
        campaign.league?.seasonIdx += number;
        return campaign;
    }
}
