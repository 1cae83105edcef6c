using System.Numerics;

namespace Vorl;

/// <summary>The player's side of one password proof: a secret exponent a and its public value A, then the claim over the service's challenge.</summary>
public sealed class SrpClient
{
    private BigInteger secret;

    public SrpClient()
    {
        do
        {
            secret = Srp.RandomExponent();
            PublicA = BigInteger.ModPow(Srp.G, secret, Srp.N);
        }
        while (Srp.IsZeroModN(PublicA));
    }

    public BigInteger PublicA { get; }

    /// <summary>Base64 of the password claim.</summary>
    /// <exception cref="IdentityFailure">The service's public value or the scrambler is 0 modulo N, which would give the secret away.</exception>
    public string Sign(string poolName, string userId, string password, BigInteger salt, BigInteger publicB, byte[] secretBlock, string timestamp)
    {
        if (Srp.IsZeroModN(publicB)) throw new IdentityFailure(IdentityErrorKind.BadRequest, "The service's public value is 0 modulo N.");

        var scrambler = Srp.Scrambler(PublicA, publicB);
        if (scrambler.IsZero) throw new IdentityFailure(IdentityErrorKind.BadRequest, "The scrambler of the proof is 0.");

        var privateKey = Srp.PrivateKey(poolName, userId, password, salt);
        var shared = BigInteger.ModPow(Srp.Mod(publicB - Srp.K * Srp.Verifier(privateKey)), secret + scrambler * privateKey, Srp.N);
        return Convert.ToBase64String(Srp.Claim(Srp.DeriveKey(shared, scrambler), poolName, userId, secretBlock, timestamp));
    }

    /// <summary>The exponent is of no use after one claim.</summary>
    public void Forget() => secret = BigInteger.Zero;
}
