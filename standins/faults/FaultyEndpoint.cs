namespace Vorl.StandIns;

/// <summary>
/// Stands in front of the servers and spoils their replies as a <see cref="FaultPlan"/> says: the hostile backend. The
/// servers do their work for every request; only what comes back is lost or changed. With no plan it changes nothing.
/// </summary>
/// <param name="salt">Gives the backend's, with which a changed game is hashed again so that the client takes it as sound.</param>
public sealed class FaultyEndpoint(IEndpoint servers, Func<string> salt) : IEndpoint
{
    private readonly Lock gate = new();
    private readonly ReplySpoiler spoiler = new(salt);
    private readonly Dictionary<FaultRule, int> fitted = [];
    private readonly Dictionary<(FaultRule Rule, string Path), Reply> repeating = [];
    private readonly HashSet<string> paths = [];
    private Random random = new(0);

    public FaultPlan Plan { get; private set; } = FaultPlan.None;

    /// <summary>How many replies the plan has changed since it was set; a fault that finds nothing to change in a reply does not count.</summary>
    public int Spoiled { get; private set; }

    /// <summary>The requests since the plan was set, spoiled or not.</summary>
    public int Requests { get; private set; }

    /// <summary>The paths asked for since the plan was set, so that a test can see that its plan meets every route in use.</summary>
    public IReadOnlySet<string> Paths
    {
        get
        {
            lock (gate) return paths.ToHashSet();
        }
    }

    /// <summary>Takes a plan from now on, with its own counts; the seed decides which requests a chance strikes.</summary>
    public void Use(FaultPlan plan, int seed = 0)
    {
        lock (gate)
        {
            (Plan, random, Spoiled, Requests) = (plan, new Random(seed), 0, 0);
            fitted.Clear();
            repeating.Clear();
            paths.Clear();
        }
    }

    public Reply Answer(Request request)
    {
        var reply = servers.Answer(request);
        if (Strikes(request.Path) is not { } rule) return reply;

        var spoiled = rule.Kind == FaultKind.Repeat ? Repeating(rule, request, reply) : spoiler.Spoil(rule, request, reply);
        if (!IsSame(spoiled, reply))
        {
            lock (gate) Spoiled++;
        }

        return spoiled;
    }

    /// <summary>A backend that repeats itself keeps giving the first reply that it spoiled.</summary>
    private Reply Repeating(FaultRule rule, Request request, Reply reply)
    {
        lock (gate)
        {
            var key = (rule, request.Path);
            return repeating.TryGetValue(key, out var first) ? first : repeating[key] = spoiler.Spoil(rule, request, reply);
        }
    }

    private static bool IsSame(Reply spoiled, Reply reply) =>
        spoiled == reply || (!spoiled.IsWithheld && spoiled.Status == reply.Status && spoiled.Body == reply.Body && spoiled.Bytes == reply.Bytes);

    private FaultRule? Strikes(string path)
    {
        lock (gate)
        {
            paths.Add(path);
            Requests++;
            if (Plan.Rules.FirstOrDefault(candidate => candidate.Fits(path)) is not { } rule) return null;

            var count = fitted[rule] = fitted.GetValueOrDefault(rule) + 1;
            return count > rule.Times || random.NextDouble() >= rule.Chance ? null : rule;
        }
    }
}
