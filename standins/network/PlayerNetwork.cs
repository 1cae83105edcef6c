namespace Vorl.StandIns;

/// <summary>The player network's endpoints, but for those of the leagues.</summary>
public sealed class PlayerNetwork : IEndpoint
{
    private readonly Logins logins;
    private readonly Router router;

    public PlayerNetwork(Database database, Accounts accounts, TimeProvider clock)
    {
        logins = new Logins(database, accounts, clock);
        router = new Router(("/live/auth", new JsonEndpoint<LoginRecord?[]>(logins.LogIn)));
    }

    /// <summary>Makes a sign-in method known under its method id, such as "email".</summary>
    public void AddVerifier(string method, IIdentityVerifier verifier) => logins.Verifiers[method] = verifier;

    public Reply Answer(Request request) => router.Answer(request);
}
