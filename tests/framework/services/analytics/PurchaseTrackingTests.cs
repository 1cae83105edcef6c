/*
 * Runs a small game on a handmade transaction table and checks what a validated purchase leaves
 * behind: the tracker's calls and events, the stored revenue units and the warning in the log. The
 * last test reads the device information for support before and after a purchase.
 */
namespace Zumbra.Tests;

public sealed class PurchaseTrackingTests
{
    private const string Transactions = """
        {
          "RLM": {},
          "Coins": {},
          "Pack": { "Cost": { "Type": "RLM", "Amount": -199 } },
          "Crumb": { "Cost": { "Type": "RLM", "Amount": -10 } },
          "Swap": { "Cost": { "Type": "Coins", "Amount": -199 } }
        }
        """;

    [Theory]
    [InlineData("Pack", true, 9, false)]
    [InlineData("Pack", false, 9, false)]
    [InlineData("Crumb", true, 0, false)]
    [InlineData("Swap", true, 0, true)]
    [InlineData("missing", false, 0, true)]
    public void APurchaseAddsUnitsByItsRealMoneyCost(string id, bool success, int units, bool warns)
    {
        using var game = TinyGame.Start(transactions: Transactions);
        var tracker = RecordingTracker.Install();

        Tracking.TrackPurchaseValidationDone(success, id, "EUR", 1999);

        Assert.Equal([$"TrackPurchaseValidationDone({success}, {id}, EUR, 1999, None)"], tracker.Calls);
        Assert.Equal(success ? ["purchase_validated"] : [], tracker.Events);
        // The event carries whole units, so the reported 1999 cents become 19.99.
        if (success) Assert.Equal(new() { ["currency"] = "EUR", ["revenue"] = 19.99 }, tracker.ParametersOf("purchase_validated"));
        // Units follow the table's cost and not the reported 1999, so Pack gives 9 and Crumb 0. A
        // failed validation of Pack still adds its 9.
        Assert.Equal(units, Device.Preferences.GetInt("TenCentRevenue"));
        Assert.Equal(warns, game.Log.Warnings.Contains("No RLM cost in IAP transaction!"));
    }

    [Fact]
    public void SupportIsToldThatThePlayerHasPaid()
    {
        using var game = TinyGame.Start(transactions: Transactions);
        // The letter after the version changes from f to p once a purchase has been executed.
        Assert.Matches(@"AppVer: QEL[\d.]+f\n", Report());

        game.Data.ExecuteTransaction("Pack", buy: true, consume: false, amount: 1);

        Assert.Matches(@"AppVer: QEL[\d.]+p\nUserId: .*\nAdvertisingId: [0-]+\n", Report());

        static string Report() => Uri.UnescapeDataString(PrivacyHelper.constructDeviceInfo(""));
    }
}
