using System.Security.Cryptography;

namespace Vorl.StandIns;

/// <summary>The games service's server: one-time server auth codes and id tokens for its players, which the player network checks with it.</summary>
internal sealed class GamesServiceServer(PlatformTokens tokens) : PlatformServer(tokens, Route)
{
    public const string Route = "/games/v1/";
    private const string CodeKind = "games.code";
    private const string IdTokenKind = "games.idtoken";

    public IIdentityVerifier Codes => new Verifier((playerId, code) => Tokens.Redeem(CodeKind, code) is { } holder && holder.Id == playerId);

    public IIdentityVerifier IdTokens => new Verifier((playerId, token) => Tokens.Find(IdTokenKind, token) is { } holder && holder.Id == playerId);

    protected override Reply Answer(string action, Request request)
    {
        if (request.Method != HttpMethod.Post) return new Reply(405, "Use POST");
        if (Holder(request) is not { } player) return Unauthorized();

        return action switch
        {
            "serverauthcode" => Fields(("serverAuthCode", Tokens.Issue(CodeKind, player, TimeSpan.FromMinutes(5)))),
            "idtoken" => Fields(("idToken", Tokens.Issue(IdTokenKind, player, TimeSpan.FromHours(1)))),
            _ => new Reply(404, "Not found"),
        };
    }

    protected override string NewPlayerId() => $"g{RandomNumberGenerator.GetString("0123456789", 20)}";
}
