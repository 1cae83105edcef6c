using System.Security.Cryptography;
using System.Text.Json;

namespace Vorl.StandIns;

/// <summary>The game centre's server: identity verification records for its players, which the player network checks with it.</summary>
internal sealed class GameCenterServer(PlatformTokens tokens, TimeProvider clock) : PlatformServer(tokens, Route)
{
    public const string Route = "/gamecenter/v1/";
    public const string PublicKeyAddress = "https://gamecenter.platform.example/gamecenter/v1/public-key";
    private const string SignatureKind = "gamecenter.signature";

    public IIdentityVerifier Records => new Verifier((playerId, record) => ReadSignature(record) is { } signature && Tokens.Find(SignatureKind, signature)?.Id == playerId);

    protected override Reply Answer(string action, Request request)
    {
        if (action != "signature") return new Reply(404, "Not found");
        if (request.Method != HttpMethod.Post) return new Reply(405, "Use POST");
        if (Holder(request) is not { } player) return Unauthorized();

        var signature = Tokens.Issue(SignatureKind, player, TimeSpan.FromDays(1));
        return Replies.Json(new Dictionary<string, object>
        {
            ["publicKeyUrl"] = PublicKeyAddress,
            ["signature"] = signature,
            ["salt"] = Convert.ToBase64String(RandomNumberGenerator.GetBytes(6)),
            ["timestamp"] = clock.GetUtcNow().ToUnixTimeMilliseconds(),
        });
    }

    protected override string NewPlayerId() => $"G:{RandomNumberGenerator.GetString("0123456789", 10)}";

    private static string? ReadSignature(string record)
    {
        try
        {
            using var parsed = JsonDocument.Parse(record);
            return parsed.RootElement.ValueKind == JsonValueKind.Object && parsed.RootElement.TryGetProperty("signature", out var signature)
                   && signature.ValueKind == JsonValueKind.String
                ? signature.GetString()
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
