using System.Collections.Concurrent;
using System.Numerics;
using System.Security.Cryptography;

namespace Vorl.StandIns;

/// <summary>
/// The service's side of the password proofs: each challenge lives a few minutes and answers one claim. An account has a few
/// open at once and the service a bounded number, the oldest giving way, so unanswered challenges cannot pile up.
/// </summary>
internal sealed class PasswordProofs(string poolName, TimeProvider clock)
{
    public const int OpenPerAccount = 5;
    public const int OpenInAll = 10_000;
    private static readonly TimeSpan ChallengeLifetime = TimeSpan.FromMinutes(5);

    private readonly ConcurrentDictionary<string, Challenge> open = new();
    private long opened;

    /// <summary>The public value B and the secret block of a new challenge.</summary>
    public (BigInteger PublicB, string SecretBlock) Open(IdentityUser user, BigInteger publicA)
    {
        MakeRoomFor(user.Id);
        var verifier = Srp.FromHex(user.Verifier);
        BigInteger secret, publicB;
        do
        {
            secret = Srp.RandomExponent();
            publicB = (Srp.K * verifier + BigInteger.ModPow(Srp.G, secret, Srp.N)) % Srp.N;
        }
        while (Srp.IsZeroModN(publicB));

        var block = Convert.ToBase64String(RandomNumberGenerator.GetBytes(48));
        open[block] = new Challenge(user.Id, publicA, secret, publicB, clock.GetUtcNow() + ChallengeLifetime, Interlocked.Increment(ref opened));
        return (publicB, block);
    }

    /// <summary>Whether the claim proves the account's password. The challenge is used up either way.</summary>
    public ProofCheck Check(IdentityUser user, string secretBlock, string signature, string timestamp)
    {
        if (!open.TryRemove(secretBlock, out var challenge) || challenge.Expires <= clock.GetUtcNow() || challenge.UserId != user.Id) return ProofCheck.NoChallenge;

        var scrambler = Srp.Scrambler(challenge.PublicA, challenge.PublicB);
        if (scrambler.IsZero) return ProofCheck.Wrong;

        var verifier = Srp.FromHex(user.Verifier);
        var shared = BigInteger.ModPow(challenge.PublicA * BigInteger.ModPow(verifier, scrambler, Srp.N) % Srp.N, challenge.Secret, Srp.N);
        var expected = Srp.Claim(Srp.DeriveKey(shared, scrambler), poolName, user.Id, Convert.FromBase64String(secretBlock), timestamp);
        return Decode(signature) is { } claimed && CryptographicOperations.FixedTimeEquals(claimed, expected) ? ProofCheck.Proven : ProofCheck.Wrong;
    }

    /// <summary>Ends a challenge without a check.</summary>
    public void Discard(string secretBlock) => open.TryRemove(secretBlock, out _);

    private static byte[]? Decode(string signature)
    {
        var bytes = new byte[signature.Length];
        return Convert.TryFromBase64String(signature, bytes, out var length) ? bytes[..length] : null;
    }

    /// <summary>Forgets the expired challenges, then the oldest of the account's and of all, until a new one fits.</summary>
    private void MakeRoomFor(string userId)
    {
        var now = clock.GetUtcNow();
        foreach (var (block, challenge) in open)
        {
            if (challenge.Expires <= now) open.TryRemove(block, out _);
        }

        ForgetOldest(open.Where(entry => entry.Value.UserId == userId), OpenPerAccount - 1);
        ForgetOldest(open, OpenInAll - 1);
    }

    private void ForgetOldest(IEnumerable<KeyValuePair<string, Challenge>> challenges, int keep)
    {
        var oldestFirst = challenges.OrderBy(entry => entry.Value.Order).ToList();
        foreach (var (block, _) in oldestFirst.Take(oldestFirst.Count - keep)) open.TryRemove(block, out _);
    }

    private sealed record Challenge(string UserId, BigInteger PublicA, BigInteger Secret, BigInteger PublicB, DateTimeOffset Expires, long Order);
}

internal enum ProofCheck
{
    Proven,
    Wrong,

    /// <summary>The secret block names no open challenge of that account.</summary>
    NoChallenge,
}
