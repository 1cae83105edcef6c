/*
 * Checks promotions written as text in the remote config, in the form start-end-name-flags,
 * separated by commas. Start builds a game whose constants hold such a list, and the tests then
 * query the data manager for what is running, for how long, or how soon. The flags decide how the
 * two numbers are read and which players qualify. One test also swaps the list in the config file
 * and expects the running game to take it over after a pause.
 */
using Zumbra.Tools;
using static Vorl.PromoFlags;

namespace Zumbra.Tests;

public sealed class RemotePromotionTests
{
    private const string Definitions = """{ "RLM": {}, "Offer": { "Properties": { "SKU": "" } }, "Earlier": {} }""";
    /// <summary>
    /// The start is measured in user time and the second number is a length, so 60-30 means from
    /// minute 60 on for 30 minutes, or 1800 seconds.
    /// </summary>
    private const PromoFlags Lasting = IsUserTime | EndIsDuration;

    /// <summary>
    /// In user time the numbers are minutes: 60-120 runs from second 3600 up to, but not including,
    /// 7200, so at 3000 there are 600 to wait. With IsNetworkTime they are seconds: at 70, 50
    /// remain. A length counts from the actual start, so after three days 1800 are still left. With
    /// IsTimeSinceLastPromo the start is 1000 + 3600 = 4600.
    /// </summary>
    [Theory]
    [InlineData(120, IsUserTime, 3000, 600, 0)]
    [InlineData(120, IsUserTime, 4000, 0, 3200)]
    [InlineData(120, IsUserTime, 7200, 0, 0)]
    [InlineData(120, IsUserTime | Duration15Min, 7000, 0, 900)]
    [InlineData(120, IsUserTime | IsNetworkTime, 70, 0, 50)]
    [InlineData(120, OnlyOnce, 3000, 0, 0)]
    [InlineData(30, Lasting | OnlyNeverPaid | OnlyWillSpend | Min3d, 259_200, 0, 1800)]
    [InlineData(30, Lasting | Min3d, 259_199, 0, 0)]
    [InlineData(30, Lasting | Min7d, 604_799, 0, 0)]
    [InlineData(30, Lasting | OnlyPaid, 4000, 0, 0)]
    [InlineData(30, Lasting | OnlyWillChurn, 4000, 0, 0)]
    [InlineData(30, Lasting | IsTimeSinceLastPromo, 4599, 0, 0)]
    [InlineData(30, Lasting | IsTimeSinceLastPromo, 4600, 0, 1800)]
    public void TheFlagsDecideWhenAndForHowLong(int end, PromoFlags flags, double gameTime, float timeToStart, float duration)
    {
        using var game = Start($"60-{end}-Offer-{(ulong)flags}");
        var root = game.Data.CurrentData!.Root!;
        (root.LastUpdateTime, root.PastPromotions["Earlier"]) = (gameTime, 1000);

        // The wait is 0 both for a running promotion and for one whose conditions fail, so the
        // next line is needed to tell them apart.
        Assert.Equal(timeToStart, game.Data.GetTimeToPromoStart("Offer"));
        Assert.Equal((duration > 0 ? "Offer" : null, duration), (game.Data.GetCurrentPromo("SKU"), game.Data.GetRemainingPromoTime("Offer")));
    }

    [Fact]
    public void NewValuesTakeEffectAndMalformedOnesAreSkipped()
    {
        // In turn: no flags, a start that is no number, flags that are no number, no name, and a
        // negative start, whose dash shifts the parts.
        string[] malformed = ["1-2-Offer", "NaN-2-Offer-4", "1-2-Offer-x", "1-2--4", "-1-2-Offer-4"];
        using var game = Start(string.Join(',', [.. malformed, "1-2-Unknown-4"]));
        Assert.Equal("Unknown", game.Data.GetFirstPromoWithoutTransaction());
        Assert.All(malformed, promo => Assert.Contains($"Skipping the promotion \"{promo}\"", game.Log.ToString()));

        var now = PromotionManager.nowToUnixTime();
        game.StandIns.Folder.WriteText(RemoteConfigFile.FileName, $$"""{ "Offers": "{{now + 9000}}-{{now + 9500}}-Offer-9" }""");
        // The pause of 7200 seconds is shorter than the 9000 until the new offer starts, so it is
        // still ahead when the changed file has been read.
        game.Suspend(TimeSpan.FromHours(2));
        game.RunUntil(() => game.Data.GetFirstPromoWithoutTransaction() is null);

        game.Device.Clock.Advance(game.Data.GetTimeToPromoStart("Offer") + 100);
        // The offer lasts 9500 - 9000 = 500 seconds, and 100 of them have passed.
        Assert.Equal(("Offer", 400), (game.Data.GetCurrentPromo("SKU"), game.Data.GetRemainingPromoTime("Offer")));
        game.Data.ConsumePromo("Offer");
        Assert.Null(game.Data.GetCurrentPromo("SKU"));
    }

    [Fact]
    public void TheQueriesOfEveryFrameAllocateNothing()
    {
        using var game = Start($"60-120-Offer-{(ulong)(IsUserTime | OnlyOnce | OnlyNeverPaid | OnlyWillSpend)},0-1-Offer-8");

        Allocations.AssertNone(() =>
        {
            game.Data.GetCurrentPromo("SKU");
            game.Data.GetTimeToPromoStart("Offer");
            game.Data.GetFirstPromoWithoutTransaction();
        });
    }

    private static TinyGame Start(string offers)
    {
        // PromoDefinitions names the constants that hold the lists. Missing has no value, and the
        // lists after it must be read all the same.
        var game = new TinyGame(new GameSetup { Consts = { ["PromoDefinitions"] = "Missing,Offers", ["Offers"] = offers, ["WillSpend"] = true } }, Definitions);
        game.Main.ViewObject.Add(new PromotionManagerRemoteConfig());
        game.RunToGame();
        return game;
    }
}
