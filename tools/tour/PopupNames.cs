namespace Zumbra.Tools;

/// <summary>Every popup that the game and its framework open; a full tour shows each at least once.</summary>
internal static class PopupNames
{
    public static readonly IReadOnlyList<string> All =
    [
        "Options", "Generic", "GenericConfirm", "Info", "CloudSaveResult", "PrivacyPolicy", "HardReset", "OfflineProgress",
        "NewCustomers", "GenericReward", "Store", "UpgradeableProducts", "StreetPrestige", "Rating", "AchievementOverview",
        "AchievementUnlocked", "IncomeOverview", "DailyReward", "IapBox", "BuyItem", "UseItem", "TransactionInProgress",
        "VipBoxSelection", "PurchaseConfirmation", "EventAnnouncement", "EventRunningNotUnlocked", "EventJoin",
        "EventInformation", "EventCollection", "DiscordPromo", "CrossPromo", "TUVO", "TuvoPopup", "TuvoAccountDeletion",
        "TuvoVIPReward", "TuvoVIPInstructions", "EmailLogin", "EmailRegistration", "EmailReset", "EmailTokenReset",
    ];

    /// <summary>The popups open on any of the scene's popup managers, the network screen's own among them.</summary>
    public static IReadOnlySet<string> OpenIn(HeadlessGame app) =>
        app.Scene.FindAll<PopupManager>()
            .SelectMany(manager => manager.PopupsDefinitions.Select(popup => popup.Name).Where(manager.IsOpen))
            .ToHashSet(StringComparer.Ordinal);

    /// <summary>The popups that no visit showed, in the order of the list.</summary>
    public static IReadOnlyList<string> Uncovered(IEnumerable<string> popups, IEnumerable<Visit> visits)
    {
        var shown = visits.SelectMany(visit => visit.OpenPopups).ToHashSet(StringComparer.Ordinal);
        return [.. popups.Where(name => !shown.Contains(name))];
    }
}
