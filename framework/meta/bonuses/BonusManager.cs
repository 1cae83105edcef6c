namespace Vorl;

/// <summary>Combines the handlers' multipliers. The combined value of a resource is cached until the next <see cref="InvalidateCache"/>.</summary>
public class BonusManager
{
    /// <summary>The overview's one entry for all achievement handlers.</summary>
    public const string AchievementsEntry = "Achievements";

    protected readonly OrderedDictionary<BonusType, BonusHandler> bonusHandler = new(ReferenceEqualityComparer.Instance);
    protected readonly Dictionary<string, double> bonusResourceCache = [];

    protected void Register(BonusHandler handler) => bonusHandler.Add(handler.GetBonusType(), handler);

    public void InitBonusHandlers()
    {
        foreach (var handler in bonusHandler.Values) handler.Init();
    }

    public void InvalidateCache() => bonusResourceCache.Clear();

    public void UpdateBonus(BonusType type, string subType) => HandlerOf(type).UpdateBonusEffect(subType);

    /// <summary>Every handler's multiplier of the resource, whether or not it supports it; asked for every sale, so it is cached.</summary>
    public double GetCumulativeBonusMultiplier(string resource)
    {
        if (bonusResourceCache.TryGetValue(resource, out var cached)) return cached;

        var multiplier = 1.0;
        foreach (var handler in bonusHandler.Values) multiplier *= handler.GetMultiplierByResource(resource);
        bonusResourceCache[resource] = multiplier;
        return multiplier;
    }

    public double GetCumulativeBonusMultiplier(IReadOnlyList<string> resources)
    {
        // Indexed, so that a cached lookup makes no enumerator.
        var multiplier = 1.0;
        for (var i = 0; i < resources.Count; i++) multiplier *= GetCumulativeBonusMultiplier(resources[i]);
        return multiplier;
    }

    public double GetBonusMultiplier(BonusType type, string subType) => HandlerOf(type).GetMultiplierBySubtype(subType);

    public double GetRemainingBonusTime(BonusType type, string subType) => HandlerOf(type).GetRemainingBonusTime(subType);

    public double GetBonusMultiplierForTime(BonusType type, string subType, double time) => HandlerOf(type).GetMultiplierForTime(subType, time);

    /// <summary>The soonest end of a running timed bonus, at most <paramref name="maxTime"/>.</summary>
    public double TimeToNextBoostEnd(double absTimeInGame, double maxTime)
    {
        var soonest = maxTime;
        foreach (var handler in bonusHandler.Values)
        {
            var remaining = handler.GetTimeRemaining(absTimeInGame);
            if (remaining > 0) soonest = Math.Min(soonest, remaining);
        }
        return soonest;
    }

    /// <summary>The multipliers one by one for the income overview; all achievements share one entry.</summary>
    public OrderedDictionary<string, double> GetMultipliersForOverview(string resource)
    {
        var overview = new OrderedDictionary<string, double>();
        foreach (var handler in bonusHandler.Values)
        {
            if (handler is AchievementHandler)
                overview[AchievementsEntry] = overview.GetValueOrDefault(AchievementsEntry, 1) * handler.GetMultiplierByResource(resource);
            else if (handler.HandlerSupportsResource(resource))
                overview[handler.GetBonusType().Value] = handler.GetMultiplierByResource(resource);
        }
        return overview;
    }

    public List<AchievementDefinition> GetAchievementsForOverview() =>
        [.. bonusHandler.Values.OfType<AchievementHandler>().SelectMany(handler => handler.GetAchievements())];

    private BonusHandler HandlerOf(BonusType type) =>
        bonusHandler.TryGetValue(type, out var handler) ? handler : throw new InvalidOperationException($"No bonus handler is registered for {type}.");
}
