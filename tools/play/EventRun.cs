namespace Zumbra.Tools;

/// <summary>One run of a timed event as the player met it: when it began, was joined, and ended, and when each tier fell.</summary>
internal sealed class EventRun(string name, Moment started, TimeSpan plannedEnd, IReadOnlyList<int> tierCustomers)
{
    public string Name => name;
    public Moment Started => started;

    /// <summary>When the promotion says it ends.</summary>
    public TimeSpan PlannedEnd => plannedEnd;

    /// <summary>The event street's customers of each tier, in rising order.</summary>
    public IReadOnlyList<int> TierCustomers => tierCustomers;

    public Moment? Joined { get; set; }
    public Moment? Ended { get; set; }
    public Moment?[] Tiers { get; } = new Moment?[tierCustomers.Count];
}
