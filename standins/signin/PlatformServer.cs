using System.Text.Json;

namespace Vorl.StandIns;

/// <summary>
/// The server of an outside platform. It makes players, each with a lasting credential that stays on the device that
/// asked, and hands the platform's tokens only to the holder of one.
/// </summary>
/// <param name="route">The path below which it answers, ending in "/".</param>
internal abstract class PlatformServer(PlatformTokens tokens, string route) : IEndpoint
{
    public const string Players = "players";
    private const int LongestName = 40;
    private const int LongestBody = 4096;
    private static readonly TimeSpan CredentialLifetime = TimeSpan.FromDays(3650);

    protected PlatformTokens Tokens => tokens;

    private string CredentialKind => $"{route}credential";

    public Reply Answer(Request request)
    {
        var action = request.Path[route.Length..];
        if (action != Players) return Answer(action, request);
        if (request.Method != HttpMethod.Post) return new Reply(405, "Use POST");

        return request.Body.Length > LongestBody ? new Reply(413, "The request is too large") : MakePlayer(request.Body);
    }

    protected abstract Reply Answer(string action, Request request);

    protected abstract string NewPlayerId();

    /// <summary>The player whose credential the request carries, or null.</summary>
    protected PlatformPlayer? Holder(Request request) => tokens.Find(CredentialKind, Bearer(request));

    protected static string? Bearer(Request request) =>
        request.Headers.GetValueOrDefault("Authorization") is { } header && header.StartsWith("Bearer ", StringComparison.Ordinal) ? header[7..] : null;

    protected static Reply Unauthorized() => new(401, "The credential or token was not accepted");

    protected static Reply Fields(params (string Name, string Value)[] fields) => Replies.Json(fields.ToDictionary(field => field.Name, field => field.Value));

    private Reply MakePlayer(string body)
    {
        if (ReadName(body) is not { } name) return Replies.BadRequest($"A player needs a name of 1 to {LongestName} characters");

        var player = new PlatformPlayer(NewPlayerId(), name);
        return Fields(("playerId", player.Id), ("name", name), ("credential", tokens.Issue(CredentialKind, player, CredentialLifetime)));
    }

    private static string? ReadName(string body)
    {
        try
        {
            var name = Json.Read<Dictionary<string, string>>(body)?.GetValueOrDefault("name")?.Trim();
            return name is { Length: > 0 and <= LongestName } ? name : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
