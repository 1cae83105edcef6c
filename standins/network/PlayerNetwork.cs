using System.Globalization;

namespace Vorl.StandIns;

/// <summary>The player network's endpoints, but for those of the leagues.</summary>
public sealed class PlayerNetwork : IEndpoint
{
    /// <summary>The source of this service's entries in the event log.</summary>
    public const string EventSource = "network";

    private const int HighestConversionValue = 63;

    private readonly Database database;
    private readonly Accounts accounts;
    private readonly GameUsers gameUsers;
    private readonly EventLog events;
    private readonly VipPoints vipPoints;
    private readonly Logins logins;
    private readonly Router router;

    public PlayerNetwork(Database database, Accounts accounts, GameBackend backend, Calendar calendar, EventLog events, TimeProvider clock)
    {
        (this.database, this.accounts, gameUsers, this.events) = (database, accounts, backend.Users, events);
        logins = new Logins(database, accounts, clock);
        vipPoints = new VipPoints(database, accounts);
        backend.TransactionAccepted += vipPoints.Count;
        accounts.Removed += calendar.Forget;
        var savegames = new SavegameLinks(accounts, gameUsers, vipPoints, clock);
        router = new Router(
            ("/live/auth", new JsonEndpoint<LoginRecord?[]>(logins.LogIn)),
            ("/live/addsavegame", ForAccount<TuvoAddGameRequest>(savegames.Add)),
            ("/live/updatesavegame", ForAccount<TuvoUpdateGameRequest>(savegames.Update)),
            ("/live/deletesavegame", ForAccount<TuvoDeleteGameRequest>(savegames.Remove)),
            ("/live/campaigns", ForAccount<TuvoCampaignsRequest>((_, request) => Replies.Json(calendar.CampaignsFor(request)))),
            ("/live/delete", ForAccount<TuvoOperationalRequest>((user, _) => Delete(user))),
            ("/live/trackevent", new JsonEndpoint<TuvoTrackingEvent>(Track)),
            ("/live/conversionvalue", new JsonEndpoint<TuvoConversionValueRequest>(ConversionValue)),
            ("/live/predictionvalue", new JsonEndpoint<TuvoPredictionValueRequest>(PredictionValue)));
    }

    /// <summary>Raised, inside the database transaction, with the id of each game user whose data goes with a deleted account.</summary>
    public event Action<string>? GameUserDeleted;

    /// <summary>Makes a sign-in method known under its method id, such as "email".</summary>
    public void AddVerifier(string method, IIdentityVerifier verifier) => logins.Verifiers[method] = verifier;

    public Reply Answer(Request request) => router.Answer(request);

    private JsonEndpoint<T> ForAccount<T>(Func<TuvoUser, T, Reply> answer) where T : TuvoOperationalRequest => new(request =>
        database.InTransaction(() => accounts.Authorize(request) is { } user ? answer(user, request) : new Reply(401, "Unknown account or wrong token")));

    /// <summary>A savegame that another account links as well is that account's too, and stays.</summary>
    private Reply Delete(TuvoUser user)
    {
        accounts.Remove(user);
        foreach (var id in user.AllSavegames.Select(game => game.id!).Where(id => accounts.FindByGameUser(id) is null))
        {
            gameUsers.Erase(id);
            vipPoints.Forget(id);
            GameUserDeleted?.Invoke(id);
        }

        return new Reply(200);
    }

    /// <summary>The player's ids stay out of the log, which an account's deletion does not reach.</summary>
    private Reply Track(TuvoTrackingEvent tracked)
    {
        if (string.IsNullOrEmpty(tracked.eventType)) return Replies.BadRequest("An event needs an eventType");

        events.Write(EventSource, tracked.eventType, tracked.attributes);
        return new Reply(200);
    }

    /// <summary>The revenue so far, rounded up to whole units of any currency.</summary>
    private static Reply ConversionValue(TuvoConversionValueRequest request)
    {
        var revenue = (double)request.adRevenue + request.iapRevenue;
        return double.IsFinite(revenue) ? Number(Math.Ceiling(Math.Clamp(revenue, 0, HighestConversionValue))) : Replies.BadRequest("A revenue must be a number");
    }

    /// <summary>Expects a player to spend again what they have spent so far.</summary>
    private Reply PredictionValue(TuvoPredictionValueRequest request) =>
        Number((accounts.Find(request.vexahubId)?.vip?.points ?? 0) / 100.0 * VipPoints.CentsPerPoint);

    private static Reply Number(double value) => new(200, value.ToString("0.##", CultureInfo.InvariantCulture));
}
