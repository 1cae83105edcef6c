using System.Collections.Concurrent;

namespace Vorl.StandIns;

/// <summary>Checks the records of a login and settles which account they lead to.</summary>
internal sealed class Logins(Database database, Accounts accounts, TimeProvider clock)
{
    private const string OwnMethod = "tuvo";

    private readonly CrossPromotions promotions = new();

    public ConcurrentDictionary<string, IIdentityVerifier> Verifiers { get; } = new();

    public Reply LogIn(LoginRecord?[] records)
    {
        if (records.Length == 0 || records.Any(record => string.IsNullOrEmpty(record?.authMethod))) return Replies.BadRequest("A login needs records that name their method");

        var own = records.FirstOrDefault(record => record!.authMethod == OwnMethod);
        var errors = new List<TuvoErrorResponse>();
        var identities = records.Where(record => record!.authMethod != OwnMethod).Select(record => Verify(record!, errors)).OfType<string>().ToList();
        return database.InTransaction(() =>
        {
            // An id that was deleted, or that another server gave out, counts as none: the device gets a new account.
            var current = accounts.Find(own?.authPlayerId);
            if (current is not null && !Accounts.HasToken(current, own!.authToken)) errors.Insert(0, Refusal(own));

            return errors.Count > 0 ? Replies.Json(errors, 401) : Replies.Json(Enter(ChooseAccount(current, identities), identities));
        });
    }

    private string? Verify(LoginRecord record, List<TuvoErrorResponse> errors)
    {
        if (!Verifiers.TryGetValue(record.authMethod, out var verifier)) errors.Add(Error("UNKNOWN_AUTH_PROVIDER", "Unknown sign-in method", record));
        else if (verifier.Verify(record.authPlayerId ?? "", record.authToken ?? "") is { Length: > 0 } player) return $"{record.authMethod}:{player}";
        else errors.Add(Refusal(record));
        return null;
    }

    /// <summary>An identity's account wins over the device's. Accounts whose identities come in one login are one player's, and become one.</summary>
    private TuvoUser ChooseAccount(TuvoUser? current, List<string> identities)
    {
        var owners = identities.Select(accounts.FindByIdentity).OfType<TuvoUser>().DistinctBy(owner => owner.id).ToList();
        if (owners.FirstOrDefault(owner => owner.id != current?.id) is not { } chosen) return current ?? accounts.Create();

        foreach (var other in owners.Where(owner => owner != chosen)) Merge(other, chosen);
        if (current is not null && owners.All(owner => owner.id != current.id)) Leave(current, chosen);
        return chosen;
    }

    /// <summary>An account with an identity of its own may be another person's on a shared device, so it keeps what it holds.</summary>
    private void Leave(TuvoUser left, TuvoUser chosen)
    {
        if (left.identities is { Count: > 0 }) chosen.AddPreviousAccounts([left.id!]);
        else Merge(left, chosen);
    }

    private void Merge(TuvoUser source, TuvoUser target)
    {
        target.Absorb(source);
        accounts.Remove(source);
    }

    private TuvoUser Enter(TuvoUser user, List<string> identities)
    {
        user.AddIdentities(identities);
        user.crossPromotions = promotions.All();
        user.lastLogin = (int)Math.Min(clock.GetUtcNow().ToUnixTimeSeconds(), int.MaxValue);
        return accounts.Save(user);
    }

    private static TuvoErrorResponse Refusal(LoginRecord record) => Error("AUTH_FAILED", "The token was not accepted", record);

    private static TuvoErrorResponse Error(string code, string message, LoginRecord record) =>
        new() { errorCode = code, errorMessage = message, errorData = new() { ["authMethod"] = record.authMethod } };
}

/// <summary>What the server reads of an <see cref="AuthenticationLoginMethod"/>.</summary>
internal sealed record LoginRecord(string authMethod, string? authPlayerId, string? authToken);
