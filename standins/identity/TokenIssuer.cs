using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorl.StandIns;

/// <summary>
/// Issues and checks the pool's identity and access tokens: a header, the claims and an HMAC-SHA-256 over both, each
/// Base64url. The key is the pool's own setting, made at random once and kept in the stand-ins' database.
/// </summary>
internal sealed class TokenIssuer
{
    public const string IdUse = "id";
    public const string AccessUse = "access";

    private const string SecretSetting = "token-secret";
    private static readonly string Header = Encode(Encoding.UTF8.GetBytes("""{"alg":"HS256","typ":"JWT"}"""));

    private readonly TimeProvider clock;
    private readonly string issuer;
    private readonly string clientId;
    private readonly Lazy<byte[]> key;

    public TokenIssuer(IdentitySettings settings, TimeProvider clock, string issuer, string clientId)
    {
        (this.clock, this.issuer, this.clientId) = (clock, issuer, clientId);
        key = new(() => Convert.FromBase64String(settings.GetOrMake(SecretSetting, () => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)))));
    }

    public string Issue(IdentityUser user, string use, TimeSpan lifetime)
    {
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        var claims = new JsonObject
        {
            ["sub"] = user.Id,
            ["use"] = use,
            ["iss"] = issuer,
            ["aud"] = clientId,
            ["iat"] = now,
            ["exp"] = now + (long)lifetime.TotalSeconds,
            ["jti"] = Guid.NewGuid().ToString(),
        };
        if (use == IdUse) claims["email"] = user.Email;

        var signed = $"{Header}.{Encode(Encoding.UTF8.GetBytes(claims.ToJsonString()))}";
        return $"{signed}.{Encode(Sign(signed))}";
    }

    /// <summary>The account id of a token of that use that this pool signed and that has not run out; else null.</summary>
    public string? Check(string? token, string use)
    {
        if (token?.Split('.') is not [var header, var body, var signature] || header != Header) return null;
        if (!Base64Url.IsValid(signature) || !CryptographicOperations.FixedTimeEquals(Base64Url.DecodeFromChars(signature), Sign($"{header}.{body}"))) return null;

        return Parse(body) is { } claims && Text(claims, "use") == use && Text(claims, "iss") == issuer && Text(claims, "aud") == clientId
            && long.TryParse(Text(claims, "exp"), out var expires) && expires > clock.GetUtcNow().ToUnixTimeSeconds() ? Text(claims, "sub") : null;
    }

    private static string? Text(JsonObject claims, string name) => claims[name] is JsonValue value ? value.ToString() : null;

    private byte[] Sign(string text) => HMACSHA256.HashData(key.Value, Encoding.UTF8.GetBytes(text));

    private static string Encode(byte[] bytes) => Base64Url.EncodeToString(bytes);

    private static JsonObject? Parse(string body)
    {
        try
        {
            return JsonNode.Parse(Base64Url.DecodeFromChars(body)) as JsonObject;
        }
        catch (Exception error) when (error is JsonException or FormatException or InvalidOperationException)
        {
            return null;
        }
    }
}
