using System.Security.Cryptography;
using System.Text;

namespace Vorl.StandIns;

/// <summary>The social network's server: access tokens for its players, renewed on request, and the graph's "me" with their name and business-scoped id.</summary>
internal sealed class SocialGraphServer(PlatformTokens tokens) : PlatformServer(tokens, Route)
{
    public const string Route = "/graph/";
    private const string AccessKind = "social.access";
    private static readonly TimeSpan AccessLifetime = TimeSpan.FromDays(60);

    public IIdentityVerifier AccessTokens => new Verifier((businessId, token) => Tokens.Find(AccessKind, token) is { } holder && BusinessId(holder) == businessId);

    protected override Reply Answer(string action, Request request) => (request.Method.Method, action) switch
    {
        ("POST", "oauth/access_token") => Holder(request) is { } player ? AccessToken(player) : Unauthorized(),
        ("POST", "oauth/refresh") => Refresh(Bearer(request)),
        ("GET", "me") => Me(request),
        _ => new Reply(404, "Not found"),
    };

    protected override string NewPlayerId() => RandomNumberGenerator.GetString("0123456789", 16);

    /// <summary>The same for one player whatever the token, and not the player's own id, which it does not give away.</summary>
    private static string BusinessId(PlatformPlayer player) =>
        $"tfb{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"business:{player.Id}")))[..20]}";

    private Reply AccessToken(PlatformPlayer player) => Fields(("access_token", Tokens.Issue(AccessKind, player, AccessLifetime)));

    /// <summary>A renewed token replaces the old one, which is no good afterwards.</summary>
    private Reply Refresh(string? token)
    {
        if (Tokens.Redeem(AccessKind, token) is not { } player) return Unauthorized();

        return AccessToken(player);
    }

    /// <summary>The token comes in the header; the query's "access_token" is taken too, as the graph does.</summary>
    private Reply Me(Request request)
    {
        if (Tokens.Find(AccessKind, Bearer(request) ?? request.Query.GetValueOrDefault("access_token")) is not { } player) return Unauthorized();

        var known = new Dictionary<string, string> { ["first_name"] = player.Name, ["token_for_business"] = BusinessId(player) };
        var asked = request.Query.GetValueOrDefault("fields", "first_name").Split(',', StringSplitOptions.TrimEntries);
        return Fields([.. asked.Where(known.ContainsKey).Distinct().Select(field => (field, known[field]))]);
    }
}
