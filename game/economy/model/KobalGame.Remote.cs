/*
 * Requests a fixed series of remote values for a new player, and for an existing one at most the
 * customer reward offset. InitFromSave calls it before KobalSaveMigrations.StartNewGame, so a save
 * without streets still marks a new player.
 */
namespace Zumbra;

public sealed partial class KobalGame
{
    private const string CustomerRewardOffset = "CustomerRewardOffset";

    private static readonly string[] PinnedNumbers = ["ProductUnlockTime", "ProductSkipTime", "DifficultyMultiplier"];
    private static readonly string[] PinnedFlags = ["UseDailyRewardAd", "UseCustomProductUnlockTime", "NoUnlockTime"];
    /// <summary>
    /// Kept apart from PinnedFlags because the reward offset is requested between the two groups.
    /// </summary>
    private static readonly string[] PinnedLaterFlags = ["ClickBoost", "UnlockStoreReward", "AlternativeTutorial"];

    /// <summary>A new player's remote values are pinned for good, in this order; "SkipTutorial" is only read.</summary>
    internal static void PinRemoteValues(KobalSave save)
    {
        var constants = Constants.Instance;
        if (save.Streets.Count > 0)
        {
            // Players from before the reward offset was pinned get theirs now.
            if (!Device.Preferences.HasKey(CustomerRewardOffset)) constants.GetRemoteLong(CustomerRewardOffset, newUser: true, sendEvent: true);
            return;
        }

        // The results are discarded here and in the next requests; only the act of requesting
        // matters.
        foreach (var name in PinnedNumbers) constants.GetRemoteDouble(name, newUser: true, sendEvent: true);
        foreach (var name in PinnedFlags) constants.GetRemoteBool(name, newUser: true, sendEvent: true);
        constants.GetRemoteLong(CustomerRewardOffset, newUser: true, sendEvent: true);
        foreach (var name in PinnedLaterFlags) constants.GetRemoteBool(name, newUser: true, sendEvent: true);
        // The one value used at once: when true, it moves the new save's tutorial step to 1000.
        if (constants.GetRemoteBool("SkipTutorial", newUser: true, sendEvent: false)) save.TutorialStep = 1000;
        constants.GetRemoteLong("ConversionPromoVersion", newUser: true, sendEvent: true);
    }
}
