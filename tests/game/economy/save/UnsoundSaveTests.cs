/*
 * Checks that an unsound local save does not cost the player the game. One test damages the newest
 * save file and expects the backup to load; the other spoils the running game and expects the
 * earlier save to survive. Both start from known money, so the amount after the restart tells
 * which save was loaded.
 */
using System.Text.Json.Nodes;
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class UnsoundSaveTests
{
    private const string SaveFile = "save.dat";

    [Theory]
    [InlineData("a product that the store does not sell")]
    [InlineData("a store in the place of another")]
    public void A_save_file_that_the_game_cannot_run_gives_way_to_its_backup(string fault)
    {
        using var app = TestApp.Start(new() { HasServices = false });
        app.ContinueOnStreet(stores: 2, customers: 420, money: 2_500);
        app.Data.SyncLocalSave();
        app.Save.Currencies["Money"] = 9_000;
        // This second sync turns the save with 2,500 into the backup, so an amount near 2,500
        // after the restart, and not 9,000, shows that the backup was used.
        app.Data.SyncLocalSave();
        Rewrite(app, store =>
        {
            if (fault.StartsWith("a product", StringComparison.Ordinal)) store["UnlockedProducts"]!["Zzz"] = 3;
            else store["AssignedStore"] = "Bookstore";
        });

        app.Restart();

        AssertPlayable(app);
        Assert.InRange(Money(app), 2_500, 3_000);
        Assert.Contains(app.Log.Warnings, line => line.StartsWith("Error deserializing data: The game has", StringComparison.Ordinal));
    }

    [Fact]
    public void A_game_that_goes_wrong_in_play_is_not_written_over_the_last_sound_save()
    {
        using var app = TestApp.Start(new() { HasServices = false });
        app.ContinueOnStreet(stores: 2, customers: 420, money: 2_500);
        app.Run(5);
        app.Data.SyncLocalSave();
        var money = Money(app);

        app.Save.Currencies["Money"] = double.NaN;
        // Long enough for the game to check its save by itself and report the NaN; the test calls
        // no sync here.
        app.Run(130);
        Assert.Contains(app.Log.Errors, line => line.Contains("The save is unsound: the game.Currencies[Money] is NaN"));

        app.Restart();
        AssertPlayable(app);
        Assert.InRange(Money(app), money, money * 1.5);
    }

    /// <summary>Changes the first store of the newest save file and gives it the hash that fits, as only a tool could.</summary>
    private static void Rewrite(TestApp app, Action<JsonNode> change)
    {
        // The file unpacks to parts joined by a separator. Only the first, the game as JSON, is
        // changed; the others go back as they were.
        var parts = SerializationHelper.Unzip(app.Device.Files.ReadText(SaveFile)).Split("-=|=-");
        var root = JsonNode.Parse(parts[0])!;
        change(root["Wrapper"]!["Game"]!["Streets"]![0]!["Stores"]![0]!);
        parts[0] = root.ToJsonString();
        var packed = SerializationHelper.SyncZip(string.Join("-=|=-", parts));
        app.Device.Files.WriteText(SaveFile, packed);
        // The hash is taken over the packed text, so it has to be made after the packing. It must
        // match for the load to get as far as the game's content.
        app.Device.Files.WriteText(SaveFile + ".hash", SerializationHelper.Hash(packed, Constants.Salt));
    }

    private static void AssertPlayable(TestApp app)
    {
        app.Run(0.5);
        Assert.True(app.IsActive("GameScreen"));
        Assert.DoesNotContain(app.Log.Entries, line => line.Exception is not null);
    }

    private static double Money(TestApp app) => app.Save.Currencies["Money"];
}
