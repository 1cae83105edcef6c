namespace Zumbra.Tools;

/// <summary>When the player has the game open: a long first session at the install, then short visits spread over the waking hours.</summary>
internal static class VisitPlan
{
    public const int VisitsADay = 5;
    public static readonly TimeSpan FirstSession = TimeSpan.FromMinutes(45);
    public static readonly TimeSpan VisitLength = TimeSpan.FromMinutes(6);

    // From breakfast to bedtime; each visit falls up to three quarters of an hour either side of its usual hour.
    private const double FirstHour = 8;
    private const double LastHour = 22;
    private const double JitterHours = 0.75;

    /// <summary>The hour of the first day at which the game is installed.</summary>
    public static double InstallHour(int seed) => HourOf(new Random(seed), 0, VisitsADay);

    /// <returns>The visits in order; the first is the session at the install.</returns>
    public static List<PlayVisit> For(int days, int seed, int visitsADay = VisitsADay)
    {
        var random = new Random(seed);
        var install = HourOf(random, 0, visitsADay);
        var visits = new List<PlayVisit> { new(1, 1, TimeSpan.Zero, FirstSession) };
        for (var day = 1; day <= days; day++)
        {
            for (var number = day == 1 ? 2 : 1; number <= visitsADay; number++)
                visits.Add(new PlayVisit(day, number, TimeSpan.FromHours(24 * (day - 1) + HourOf(random, number - 1, visitsADay) - install), VisitLength));
        }
        return visits;
    }

    private static double HourOf(Random random, int slot, int slots)
    {
        var usual = slots > 1 ? FirstHour + (LastHour - FirstHour) * slot / (slots - 1) : FirstHour;
        return usual + (random.NextDouble() * 2 - 1) * JitterHours;
    }
}
