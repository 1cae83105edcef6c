using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>A tiny game whose network screen has no view yet: the screen model with a manager for its dialogs, and campaigns made to order.</summary>
internal static class NetworkTabs
{
    public static TuvoContext Screen(PopupManager? dialogs = null) => NetworkTabStage.ScreenModel(dialogs);

    /// <summary>A news campaign that started this many seconds before now, on the local clock that the news compare with.</summary>
    public static TuvoCampaign News(string id, long startedAgo, string type = "News", bool withPayload = true) => new()
    {
        campaignid = id,
        campaignType = type,
        startTime = PromotionManager.nowToUnixTime() - startedAgo,
        endTime = PromotionManager.nowToUnixTime() + TimeSpan.SecondsPerDay,
        newsData = withPayload ? new TuvoNews { title = $"Title of {id}", text = "Text", image = "", callToActions = [new() { text = "Go", link = "https://example.com" }] } : null,
    };
}
