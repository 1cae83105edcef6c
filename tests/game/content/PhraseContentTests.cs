/*
 * Checks the English phrases against the content that uses them: each named key must have a text,
 * achievement texts must not ask for more arguments than they get, and no text may name an outside
 * service. Three generators yield a file, an id and a key for each phrase that events,
 * achievements and transactions name, so a missing text is reported against the entry that names
 * it. Transactions are gathered for every bucket, not just the default one.
 */
using System.Text.RegularExpressions;

namespace Zumbra.Tests;

public partial class PhraseContentTests
{
    /// <summary>
    /// Captures only the index and asks for no closing brace, so a placeholder with a format such
    /// as {0:N0} is found too.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)")]
    private static partial Regex Placeholder { get; }

    [GeneratedRegex(@"[\d-]")]
    private static partial Regex DigitsAndDashes { get; }

    private static Dictionary<string, string> English => ShippedContent.EnglishPhrases;

    [Fact]
    public void EveryPhraseThatTheDataNamesHasAnEnglishText()
    {
        var named = EventPhrases().Concat(AchievementPhrases()).Concat(TransactionPhrases());

        ContentAssert.NoFaults(named.Where(entry => !English.ContainsKey(entry.Key)).Select(entry => new Fault(entry.Id, $"names the phrase \"{entry.Key}\", which has no English text").In(entry.File)));
    }

    [Fact]
    public void EveryAchievementTextHasAnArgumentForEachOfItsPlaceholders()
    {
        // The description is given the numbers of a threshold row, the effect description a single
        // one. Placeholders count from 0, so a text with {1} and one argument is a fault (1 >= 1),
        // while {0} passes (0 < 1). Keys without a text are left to the test above.
        var faults = from achievement in ShippedContent.Achievements
                     from check in new[] { (Key: achievement.AchievementDescription, Arguments: achievement.ResourceAmounts.FirstOrDefault()?.Count ?? 0), (Key: achievement.AchievementEffectDescription, Arguments: 1) }
                     where English.TryGetValue(check.Key ?? "", out var text) && HighestPlaceholder(text) >= check.Arguments
                     select new Fault(achievement.AchievementTitle ?? "", $"formats \"{check.Key}\" with {check.Arguments} argument(s), too few for its text").In(ShippedContent.AchievementsFile);

        ContentAssert.NoFaults(faults);
    }

    [Fact]
    public void NoTextThatThePlayerReadsNamesAnOutsideService()
    {
        var faults = from phrase in English
                     where OutsideServices.IsMatch(phrase.Value)
                     select new Fault(phrase.Key, $"shows \"{OutsideServices.Match(phrase.Value).Value}\" to the player").In("Loca");

        ContentAssert.NoFaults(faults);
    }

    /// <summary>
    /// Case and word boundaries matter: "Steam" is found, "steam" and "Steamy" are not.
    /// </summary>
    [GeneratedRegex(@"\b(Google|Facebook|Game ?Center|Steam|Firebase|Apps[Ff]lyer|Tenjin|Android|iOS|iPhone)\b")]
    private static partial Regex OutsideServices { get; }

    /// <summary>
    /// Max would throw on a text without placeholders; -1 stands in for it and stays below any
    /// number of arguments, even 0.
    /// </summary>
    private static int HighestPlaceholder(string text) => Placeholder.Matches(text).Select(match => int.Parse(match.Groups[1].Value)).DefaultIfEmpty(-1).Max();

    private static IEnumerable<(string File, string Id, string Key)> EventPhrases() =>
        from entry in ShippedContent.Events
        from key in new[] { entry.Value.Title, entry.Value.Description }
        select (ShippedContent.EventsFile, entry.Key, key ?? "");

    private static IEnumerable<(string File, string Id, string Key)> AchievementPhrases() =>
        from achievement in ShippedContent.Achievements
        let id = achievement.AchievementTitle ?? ""
        from key in new[] { id, achievement.AchievementDescription, achievement.AchievementEffectDescription }.Concat(RewardNames(achievement))
        select (ShippedContent.AchievementsFile, id, key ?? "");

    // A reward is named by the translation of its item.
    private static IEnumerable<string> RewardNames(AchievementDefinition achievement) =>
        achievement.Transactions.Select(reward => ShippedContent.Defaults.GetValueOrDefault(reward)?.Result?.Type ?? "");

    // Offers are titled by their LocaKey, the box's tiers by their id with "Title"; items, packs and card rarities by their ids.
    private static IEnumerable<(string File, string Id, string Key)> TransactionPhrases() =>
        from bucket in ShippedContent.Buckets.Keys
        let all = ShippedContent.InForce(bucket)
        from entry in all
        from key in PhrasesOf(entry.Key, entry.Value, all)
        select (TransactionContentTests.FileOf(bucket), entry.Key, key);

    /// <summary>
    /// One definition can name several phrases: a pack with a LocaKey yields that key, its own id
    /// and then the tokens it can draw.
    /// </summary>
    private static IEnumerable<string> PhrasesOf(string id, TransactionDefinition definition, OrderedDictionary<string, TransactionDefinition> all)
    {
        if (definition.GetProperty("LocaKey") is { } title) yield return title;
        if (id.StartsWith("PremiumTier", StringComparison.Ordinal)) yield return id + "Title";
        if (definition.HasTag("Boost") || definition.HasTag("Timewarp") || TransactionRules.IsPack(definition)) yield return id;
        if (!TransactionRules.IsPack(definition)) yield break;

        // Tokens that differ only in digits or dashes share a phrase. Distinct runs before these
        // are removed, so the same key may come up more than once, which only repeats the lookup.
        foreach (var token in definition.RandomResults!.SelectMany(draw => draw.Chances ?? []).Select(entry => entry.Type).Distinct()) yield return DigitsAndDashes.Replace(token, "");
    }
}
