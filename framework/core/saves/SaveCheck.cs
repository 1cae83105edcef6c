using System.Globalization;

namespace Vorl;

/// <summary>
/// Whether a game may replace the one in play. A game from the save files and one from the backend pass the same checks:
/// every number finite and in its range, and the records there that the game cannot run without. One that fails is
/// refused whole, so nothing of it is played or written.
/// </summary>
internal static class SaveCheck
{
    /// <summary>Far more saves than a player makes, and still a count that every backend keeps exactly and can raise.</summary>
    public const long MaxSaveCount = (1L << 53) - 1;

    /// <summary>
    /// Centuries of game time. The clock cannot follow a game beyond them, so every step of it would run backwards and
    /// ask for the clock to be corrected.
    /// </summary>
    public const double MaxSeconds = QuorvantTime.Reach - 1;

    /// <summary>The first fault of a whole save, or null.</summary>
    public static string? FindFault(SaveContent content) =>
        FindRootFault(content.Root)
        ?? FindLogFault(content.Transactions, "the log")
        ?? FindInventoryFault(content.Inventory)
        ?? (content.Identity is { } identity ? FindIdentityFault(identity) : null);

    /// <summary>A root of another kind, such as a backend's own view of a save, is not the game's to judge.</summary>
    public static string? FindRootFault(object root)
    {
        if (root is not ISaveRoot game) return null;
        if (game.MissingPart is { } part) return $"The save has no {part}.";

        var fault = JudgeCount(game.SaveCount, "the save count")
            ?? JudgeTime(game.LastUpdateTime, "the game's time")
            ?? FindPromotionFault(game.PastPromotions)
            ?? RecordCheck.FindFault(game.Record, "the game");
        if (fault is not null) return Unsound(fault);

        var isNew = game.LastUpdateTime == 0 && game.SaveCount <= 1;
        return game.Record.FindFault(isNew, game.Version) is { } record ? $"The game has {record}." : null;
    }

    public static string? FindLogFault(IReadOnlyList<Transaction?>? log, string name)
    {
        for (var i = 0; i < (log?.Count ?? 0); i++)
        {
            var path = $"{name}[{i}]";
            var fault = log![i] is not { } record
                ? $"{path} is empty"
                : JudgeTime(record.Timestamp, $"{path}.Timestamp")
                    ?? JudgeCount(record.SaveCount, $"{path}.SaveCount")
                    ?? RecordCheck.Judge(record.Amount, $"{path}.Amount", notNegative: true);
            if (fault is not null) return Unsound(fault);
        }
        return null;
    }

    public static string? FindInventoryFault(OrderedDictionary<string, InventoryItem>? items)
    {
        foreach (var (name, item) in items ?? [])
        {
            var path = $"the inventory[{name}]";
            var fault = item is null
                ? $"{path} is empty"
                : RecordCheck.Judge(item.Amount, $"{path}.Amount", notNegative: true) ?? JudgeTime(item.LastUpdate, $"{path}.LastUpdate");
            if (fault is not null) return Unsound(fault);
        }
        return null;
    }

    public static string? FindIdentityFault(IdentData identity) =>
        identity.CreationTime < 0 ? Unsound($"the identity's CreationTime is {identity.CreationTime}") : null;

    /// <summary>The backend's correction of the clock, which is set to the game's time plus it.</summary>
    public static string? FindClockFault(double correction, double gameTime) =>
        correction == 0 ? null : Unsound(JudgeTime(gameTime + correction, "the corrected time"));

    private static string? FindPromotionFault(OrderedDictionary<string, double> promotions)
    {
        foreach (var (name, end) in promotions)
        {
            if (JudgeTime(end, $"the end of the promotion {name}") is { } fault) return fault;
        }
        return null;
    }

    private static string? JudgeTime(double seconds, string path) =>
        RecordCheck.Judge(seconds, path, notNegative: true) ?? (seconds > MaxSeconds ? string.Create(CultureInfo.InvariantCulture, $"{path} is {seconds:G15}, past any game") : null);

    private static string? JudgeCount(long count, string path) => count is < 0 or > MaxSaveCount ? $"{path} is {count}" : null;

    private static string? Unsound(string? fault) => fault is null ? null : $"The save is unsound: {fault}.";
}
