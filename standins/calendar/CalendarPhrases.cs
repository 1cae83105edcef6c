using System.Collections.Concurrent;

namespace Vorl.StandIns;

/// <summary>Puts the game's phrases in place of a campaign's texts of the form "@Key". Other texts stand as they are.</summary>
internal sealed class CalendarPhrases(IResources content)
{
    private const string Fallback = LumoLocalization.FALLBACK_LANGUAGE;

    private readonly ConcurrentDictionary<string, Dictionary<string, string>> byLanguageCode = new();

    public void Translate(TuvoCampaign campaign, string? language) =>
        ReplaceKeys(campaign, key => PhrasesOf(language).GetValueOrDefault(key) ?? PhrasesOf(Fallback)[key]);

    /// <summary>Throws an <see cref="InvalidDataException"/> for a key that not even the fallback language has.</summary>
    public void RequireKeysOf(TuvoCampaign campaign) =>
        ReplaceKeys(campaign, key => PhrasesOf(Fallback).ContainsKey(key) ? '@' + key : throw new InvalidDataException($"There is no phrase \"{key}\" in {Fallback}."));

    private static void ReplaceKeys(TuvoCampaign campaign, Func<string, string> textOfKey)
    {
        if (campaign.popupData is { } popup) (popup.title, popup.saleBadgeText) = (Replace(popup.title), Replace(popup.saleBadgeText));
        if (campaign.newsData is { } news) (news.title, news.text) = (Replace(news.title), Replace(news.text));
        foreach (var button in campaign.newsData?.callToActions ?? []) button.text = Replace(button.text);

        string? Replace(string? text) => text is ['@', .. var key] ? textOfKey(key) : text;
    }

    private Dictionary<string, string> PhrasesOf(string? language) =>
        byLanguageCode.GetOrAdd(LocaHelper.languageToISO(language), code => PhraseLoader.ReadAll(content, code));
}
