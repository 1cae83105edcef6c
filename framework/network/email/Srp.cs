using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;

namespace Vorl;

/// <summary>
/// The arithmetic of the identity service's password proof (SRP-6a over the 3072-bit safe-prime group, generator 2, SHA-256),
/// which both sides of the proof share. Numbers are hashed in their shortest big-endian form that reads as positive.
/// </summary>
public static class Srp
{
    /// <summary>Names the key that both sides derive from the shared secret.</summary>
    public const string KeyLabel = "Vorl Identity Key";

    private const int KeyLength = 16;

    private const string PrimeHex =
        "FFFFFFFFFFFFFFFFC90FDAA22168C234C4C6628B80DC1CD129024E088A67CC74020BBEA63B139B22514A08798E3404DDEF9519B3CD3A431B302B0A6DF25F1437" +
        "4FE1356D6D51C245E485B576625E7EC6F44C42E9A637ED6B0BFF5CB6F406B7EDEE386BFB5A899FA5AE9F24117C4B1FE649286651ECE45B3DC2007CB8A163BF05" +
        "98DA48361C55D39A69163FA8FD24CF5F83655D23DCA3AD961C62F356208552BB9ED529077096966D670C354E4ABC9804F1746C08CA18217C32905E462E36CE3B" +
        "E39E772C180E86039B2783A2EC07A28FB5C55DF06F4C52C9DE2BCBF6955817183995497CEA956AE515D2261898FA051015728E5A8AAAC42DAD33170D04507A33" +
        "A85521ABDF1CBA64ECFB850458DBEF0A8AEA71575D060C7DB3970F85A6E1E4C7ABF5AE8CDB0933D71E8C94E04A25619DCEE3D2261AD2EE6BF12FFA06D98A0864" +
        "D87602733EC86A64521F2B18177B200CBBE117577A615D6C770988C0BAD946E208E24FA074E5AB3143DB5BFCE0FD108E4B82D120A93AD2CAFFFFFFFFFFFFFFFF";

    private static readonly CultureInfo TimestampCulture = CultureInfo.GetCultureInfo("en-US");

    public static BigInteger N { get; } = FromHex(PrimeHex);
    public static BigInteger G { get; } = 2;

    /// <summary>The multiplier k = H(N | g).</summary>
    public static BigInteger K { get; } = Hash(Pad(N), Pad(G));

    /// <summary>The timestamp that the proof signs, such as "Tue Mar 5 09:07:02 UTC 2024".</summary>
    public const string TimestampPattern = "ddd MMM d HH:mm:ss 'UTC' yyyy";

    public static string Timestamp(DateTimeOffset time) => time.UtcDateTime.ToString(TimestampPattern, TimestampCulture);

    public static bool TryParseTimestamp(string? text, out DateTimeOffset time)
    {
        var parsed = DateTime.TryParseExact(text, TimestampPattern, TimestampCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var utc);
        time = parsed ? new DateTimeOffset(utc, TimeSpan.Zero) : default;
        return parsed;
    }

    /// <summary>A public value that is a multiple of N would make the shared secret known to anyone, so it ends the proof.</summary>
    public static bool IsZeroModN(BigInteger value) => (value % N).IsZero;

    public static BigInteger Mod(BigInteger value) => (value % N + N) % N;

    /// <summary>A random exponent; its size follows the group's.</summary>
    public static BigInteger RandomExponent() => new(RandomNumberGenerator.GetBytes(128), isUnsigned: true, isBigEndian: true);

    /// <summary>The shortest big-endian bytes of a number that read as positive: a leading 0 byte when the top bit is set.</summary>
    public static byte[] Pad(BigInteger value) => value.ToByteArray(isUnsigned: false, isBigEndian: true);

    /// <summary>A number as lower-case hexadecimal digits, without sign.</summary>
    public static string ToHex(BigInteger value) => Convert.ToHexStringLower(value.ToByteArray(isUnsigned: true, isBigEndian: true));

    /// <exception cref="FormatException">The text is not hexadecimal.</exception>
    public static BigInteger FromHex(string hex) =>
        new(Convert.FromHexString(hex.Length % 2 == 0 ? hex : "0" + hex), isUnsigned: true, isBigEndian: true);

    public static BigInteger Hash(params byte[][] parts) => new(SHA256.HashData(parts.SelectMany(part => part).ToArray()), isUnsigned: true, isBigEndian: true);

    /// <summary>The scrambler u = H(A | B).</summary>
    public static BigInteger Scrambler(BigInteger publicA, BigInteger publicB) => Hash(Pad(publicA), Pad(publicB));

    /// <summary>The private key x = H(salt | H(pool name | user id | ":" | password)).</summary>
    public static BigInteger PrivateKey(string poolName, string userId, string password, BigInteger salt) =>
        Hash(Pad(salt), SHA256.HashData(Encoding.UTF8.GetBytes($"{poolName}{userId}:{password}")));

    /// <summary>The verifier v = g^x, which is all the service keeps of a password.</summary>
    public static BigInteger Verifier(BigInteger privateKey) => BigInteger.ModPow(G, privateKey, N);

    /// <summary>The 16-byte key that HKDF-SHA-256 derives from the shared secret S, salted with u.</summary>
    public static byte[] DeriveKey(BigInteger secret, BigInteger scrambler) =>
        HKDF.DeriveKey(HashAlgorithmName.SHA256, Pad(secret), KeyLength, Pad(scrambler), Encoding.UTF8.GetBytes(KeyLabel));

    /// <summary>The password claim: the HMAC-SHA-256, under the derived key, of the pool name, the user id, the secret block and the timestamp.</summary>
    public static byte[] Claim(byte[] key, string poolName, string userId, byte[] secretBlock, string timestamp) =>
        HMACSHA256.HashData(key, (byte[])[.. Encoding.UTF8.GetBytes(poolName), .. Encoding.UTF8.GetBytes(userId), .. secretBlock, .. Encoding.UTF8.GetBytes(timestamp)]);
}
