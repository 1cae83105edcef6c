using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vorl;

/// <summary>An account of the player network. The client never edits one: each answer replaces it whole.</summary>
public sealed class TuvoUser
{
    private static readonly JsonSerializerOptions WithoutTokens = new(Json.Options)
    {
        TypeInfoResolver = Json.Options.TypeInfoResolver!.WithAddedModifier(LeaveOutToken),
    };

    public string? id { get; set; }
    public string? authToken { get; set; }
    public List<string>? identities { get; set; }

    /// <summary>Seconds since 1970 UTC.</summary>
    public int lastLogin { get; set; }

    public List<TuvoCrossPromoGameDefinition>? crossPromotions { get; set; }

    /// <summary>By lower-case game id.</summary>
    public OrderedDictionary<string, List<TuvoGame>?>? gameUsers { get; set; }

    public List<string>? previousTuvoAccounts { get; set; }
    public TuvoVIP? vip { get; set; }

    /// <summary>By game user id.</summary>
    public OrderedDictionary<string, TuvoLeagueGeneral>? leagues { get; set; }

    /// <summary>The moment in UTC, in the language's full pattern; empty for a text that is no such time.</summary>
    public static string FormatTimestamp(string? savegameLastlogin) =>
        ParseTimestamp(savegameLastlogin) is { } moment ? moment.UtcDateTime.ToString("F", LocaHelper.Culture) : "";

    /// <summary>It has what every request on its behalf needs, and no holes in its lists of game users.</summary>
    public bool IsComplete() =>
        !string.IsNullOrEmpty(id) && !string.IsNullOrEmpty(authToken) && gameUsers?.Values.Any(games => games?.Contains(null!) == true) != true;

    public IReadOnlyList<TuvoGame> GetSavegames(string gameId) => gameUsers?.GetValueOrDefault(gameId.ToLowerInvariant()) ?? [];

    /// <summary>The first of equally new ones. One whose time cannot be read counts as the oldest.</summary>
    public TuvoGame? GetNewestSavegame(string gameId) =>
        GetSavegames(gameId).MaxBy(game => ParseTimestamp(game.lastlogin) ?? DateTimeOffset.MinValue);

    public string? GetLastLoginForSavegame(string gameId, string? userId) =>
        userId is not null && GetSavegames(gameId).FirstOrDefault(game => game.id == userId) is { } found ? FormatTimestamp(found.lastlogin) : null;

    public string GetLastLogin() => FormatTimestamp(lastLogin.ToString(CultureInfo.InvariantCulture));

    /// <summary>The record as JSON without any token, fit for a log.</summary>
    public override string ToString() => JsonSerializer.Serialize(this, WithoutTokens);

    /// <summary>The network may send fractions of a second, which order the savegames but are not shown.</summary>
    private static DateTimeOffset? ParseTimestamp(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
        && seconds >= DateTimeOffset.MinValue.ToUnixTimeSeconds() && seconds <= DateTimeOffset.MaxValue.ToUnixTimeSeconds()
            ? DateTimeOffset.FromUnixTimeMilliseconds((long)Math.Floor(seconds * 1000))
            : null;

    private static void LeaveOutToken(JsonTypeInfo type)
    {
        if (type.Properties.FirstOrDefault(member => member.Name == nameof(authToken)) is { } token) type.Properties.Remove(token);
    }
}
