/*
 * Checks what the app does when the backend answers a save with a changed game. StartOnStreet
 * wraps the web handler in a LyingBackend and starts a street with known money; a test then sets
 * SaveReply, and unwrapping a gift causes the save whose reply is altered. One test sends games
 * that must be refused, the other a sound game that comes back repeatedly and may be taken only
 * once. Both end with a restart, which shows what was kept locally.
 */
using System.Text.Json.Nodes;
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class ReturnedGameTests
{
    private const string Refusal = "Received data can't be taken";

    /// <summary>
    /// Maps the name of a fault to a function that takes the upload and the real reply and returns
    /// the altered one. Only the names serve as theory data; the test looks the function up by its
    /// name.
    /// </summary>
    private static readonly Dictionary<string, Func<JsonObject, string, string>> lies = new()
    {
        ["no number"] = LyingBackend.GameChanged(game =>
        {
            // JSON has no literal for NaN, so it can only be sent as text.
            game["LastUpdateTime"] = "NaN";
            game["Game"]!["Currencies"]!["Money"] = "NaN";
        }),
        ["no street"] = LyingBackend.GameChanged(game =>
        {
            game["Game"]!["Streets"] = new JsonArray();
            // The high count makes the reply look far newer than the upload; the later range check
            // on SaveCount shows that it was not adopted.
            game["SaveCount"] = 999_999;
        }),
        ["money below zero"] = LyingBackend.GameChanged(game => game["Game"]!["Currencies"]!["Money"] = -1),
        ["gems below zero"] = LyingBackend.ItemsChanged(items => items["Premium"] = new JsonObject { ["LastUpdate"] = 0, ["Amount"] = int.MinValue }),
        ["a time the clock cannot reach"] = LyingBackend.GameChanged(game => game["LastUpdateTime"] = 9e9),
        ["a street it does not know"] = LyingBackend.GameChanged(game => Street(game)["StreetName"] = "Nowhere"),
        ["more stores than the street has"] = LyingBackend.GameChanged(game =>
        {
            // A JsonNode can have only one parent, so the first store is cloned for each added
            // place.
            var stores = Street(game)["Stores"]!.AsArray();
            while (stores.Count < 12) stores.Add(stores[0]!.DeepClone());
        }),
        ["a product that the store does not sell"] = LyingBackend.GameChanged(game => Store(game)["UnlockedProducts"]!["Zzz"] = 3),
        ["a level that no money buys"] = LyingBackend.GameChanged(game => Store(game)["UnlockedProducts"]![0] = int.MaxValue),
        ["a prestige below zero"] = LyingBackend.GameChanged(game => Street(game)["PrestigeMultiplier"] = -5),
        ["a version too old to continue, which would begin anew"] = LyingBackend.GameChanged(game => game["Version"] = "0.9.2"),
    };

    public static TheoryData<string> Lies => [.. lies.Keys];

    [Theory, MemberData(nameof(Lies))]
    public void An_unsound_game_from_the_backend_is_a_failed_save_that_changes_nothing_and_repeats_nothing(string lie)
    {
        var (app, backend) = StartOnStreet();
        using var _ = app;
        // Set only after the start, so that the first save to get an altered reply comes after
        // sign-in and setup.
        backend.SaveReply = lies[lie];
        var (requests, events) = (backend.Paths.Count, backend.Count("/trackevent"));

        app.UnwrapGift();
        var (money, gems, streets, saveCount) = (Money(app), app.Data.GetItemAmount("Premium"), app.Save.Streets.Count, app.Data.CurrentData!.Root!.SaveCount);
        app.Run(15);

        Assert.Equal((streets, gems), (app.Save.Streets.Count, app.Data.GetItemAmount("Premium")));
        Assert.True(Money(app) >= money, $"The money went from {money} to {Money(app)}.");
        Assert.Contains(app.Data.CurrentData!.LoggedTransactions!, record => record.TransactionId == ItemGifts.Gift);
        Assert.True(app.Data.IsWaitingForSave);
        Assert.StartsWith("Unreadable response!", app.Data.LastCloudSaveError);
        Assert.InRange(app.Data.CurrentData.Root!.SaveCount - saveCount, 1, 3);
        Assert.InRange(backend.Paths.Count - requests, 1, 30);
        Assert.InRange(backend.Count("/trackevent") - events, 0, 20);
        Assert.Single(app.Log.Errors, line => line.Contains(Refusal));
        Assert.DoesNotContain(app.Log.Lines, line => line.Contains("Game replaced"));

        money = Money(app);
        app.Restart();
        Assert.Equal((streets, gems), (app.Save.Streets.Count, app.Data.GetItemAmount("Premium")));
        Assert.InRange(Money(app), money, money * 1.01);
    }

    [Fact]
    public void The_same_game_sent_back_again_replaces_the_game_once()
    {
        var (app, backend) = StartOnStreet();
        using var _ = app;
        var lie = LyingBackend.GameChanged(game => game["Game"]!["Currencies"]!["Money"] = 777);
        string? first = null;
        // Builds the reply once and returns the same text for later saves, so the game with 777
        // comes back after the player has moved on to 5,000.
        backend.SaveReply = (upload, real) => first ??= lie(upload, real);

        var saves = backend.Count("/save");
        app.UnwrapGift();
        // The street starts with 2,500, so less than 1,000 means that the 777 of the reply was
        // taken.
        app.RunUntil(() => Money(app) < 1000, 10, description: "the backend's game");
        app.Save.Currencies["Money"] = 5_000;
        app.UnwrapGift();
        app.Run(30);

        Assert.True(Money(app) >= 5_000);
        Assert.Single(app.Log.Lines, line => line.Contains("Game replaced"));
        Assert.InRange(backend.Count("/save") - saves, 2, 4);

        app.Restart();
        Assert.True(Money(app) >= 5_000);
    }

    private static (TestApp App, LyingBackend Backend) StartOnStreet()
    {
        // Prepare assigns this captured variable during Start, so it is set by the time the tuple
        // is returned.
        LyingBackend backend = null!;
        var app = TestApp.Start(ItemGifts.Setup() with { Prepare = game => game.Device.WebHandler = backend = new LyingBackend(game.StandIns.WebHandler) });
        app.RunUntil(() => !app.Main.PlatformManager.IsGuest && !app.Data.SaveInProgress, 30, description: "the game user");
        app.ContinueOnStreet(stores: 2, customers: 420, money: 2_500);
        return (app, backend);
    }

    private static double Money(TestApp app) => app.Save.Currencies["Money"];

    private static JsonNode Street(JsonObject game) => game["Game"]!["Streets"]![0]!;

    private static JsonNode Store(JsonObject game) => Street(game)["Stores"]![0]!;
}
