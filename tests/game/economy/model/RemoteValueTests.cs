/*
 * Checks which remote constants KobalGame.PinRemoteValues copies into the device's preferences,
 * and how the player's save decides that. A save without streets counts as a new player, one with
 * a street as an existing player. Each test first creates an Economy with the constants, since the
 * static method and the preferences work on shared state, and then looks up which keys exist.
 */
namespace Zumbra.Tests;

[Collection(EconomyCollection.Name)]
public sealed class RemoteValueTests
{
    private const string Consts = """
        {
          "ProductUnlockTime": 120, "ProductSkipTime": 300, "DifficultyMultiplier": 2, "UseDailyRewardAd": true,
          "UseCustomProductUnlockTime": true, "NoUnlockTime": false, "CustomerRewardOffset": 500, "ClickBoost": true,
          "UnlockStoreReward": false, "AlternativeTutorial": true, "SkipTutorial": true, "ConversionPromoVersion": 3
        }
        """;

    /// <summary>
    /// The keys expected for a new player. SkipTutorial is not among them, as it acts on the save's
    /// tutorial step instead.
    /// </summary>
    private static readonly string[] PinnedForANewPlayer =
    [
        "ProductUnlockTime", "ProductSkipTime", "DifficultyMultiplier", "UseDailyRewardAd", "UseCustomProductUnlockTime", "NoUnlockTime",
        "CustomerRewardOffset", "ClickBoost", "UnlockStoreReward", "AlternativeTutorial", "ConversionPromoVersion",
    ];

    [Fact]
    public void A_new_player_gets_every_value_pinned_and_the_tutorial_skip_only_read()
    {
        using var economy = new Economy(consts: Consts);
        var save = new KobalSave();
        KobalGame.PinRemoteValues(save);

        // Filtering the expected keys by HasKey leaves the list whole only if each one was stored.
        // Sorting both sides gives them the same order.
        Assert.Equal(PinnedForANewPlayer.Order(), PinnedForANewPlayer.Where(Device.Preferences.HasKey).Order());
        Assert.False(Device.Preferences.HasKey("SkipTutorial"));
        Assert.Equal(("500", 1000), (Device.Preferences.GetString("CustomerRewardOffset"), save.TutorialStep));
    }

    [Theory]
    [InlineData(null, "500")]
    [InlineData("2000", "2000")]
    public void A_player_with_a_street_gets_only_the_reward_offset_pinned_when_it_is_not_yet(string? pinned, string expected)
    {
        using var economy = new Economy(consts: Consts);
        // A value stored earlier wins: 2000 stays, although the constants say 500.
        if (pinned is not null) Device.Preferences.SetString("CustomerRewardOffset", pinned);
        KobalGame.PinRemoteValues(economy.Save);

        Assert.Equal(["CustomerRewardOffset"], PinnedForANewPlayer.Where(Device.Preferences.HasKey));
        // The tutorial step stays 0, so SkipTutorial has no effect on a player who already has a
        // street.
        Assert.Equal((expected, 0), (Device.Preferences.GetString("CustomerRewardOffset"), economy.Save.TutorialStep));
    }
}
