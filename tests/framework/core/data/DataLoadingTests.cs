/*
 * Checks what the data manager makes of faulty input at the start: invalid transaction
 * definitions, an unreadable save, a damaged sync time, and packs left half opened. Most of it is
 * set up by planting text in the device's files or preferences and then starting or relaunching
 * the game. The results are read from LoadError, Recovery, LastSyncTime and the transaction log.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class DataLoadingTests
{
    [Theory]
    [InlineData("""{ "Life": { "ChangeOverTime": { "Amount": 1, "Timer": 0 } } }""", "Timer")]
    [InlineData("""{ "Life": { "Cost": { "Amount": "many" } } }""", "Amount")]
    public void Invalid_definitions_stop_the_load_and_name_file_id_and_fault(string transactions, string fault)
    {
        // Constructed rather than started with TinyGame.Start, since this load is meant to stop
        // and never reach the game.
        using var game = new TinyGame(transactions: transactions);

        game.Run(2);

        Assert.False(game.Data.DataLoaded);
        Assert.All(["Tiny1", "Life", fault], part => Assert.Contains(part, game.Data.LoadError));
    }

    [Fact]
    public void A_save_counts_as_lost_only_when_its_files_are_unreadable()
    {
        using var game = TinyGame.Start();
        // A first start has no save either, but nothing was lost, so there is no Recovery.
        Assert.Null(game.Data.Recovery);
        game.Dispose();
        // Written once the game is closed, so that a save made on closing cannot replace it.
        game.Device.Files.WriteText("save.dat", "rubbish");

        game.Relaunch();
        game.RunUntil(() => game.Data is { DataLoaded: true });

        // There is no backup to fall back on, and the newest save is present though unreadable, so
        // neither flag is set.
        Assert.Equal((false, false), (game.Data.Recovery!.FromBackup, game.Data.Recovery.NewestMissing));
    }

    /// <summary>
    /// "NaN" and "1e999" can both be read as doubles, the latter as infinity, so parsing alone does
    /// not sort them out; they must give 0 like plain rubbish.
    /// </summary>
    [Theory]
    [InlineData("12.5", 12.5)]
    [InlineData("NaN", 0)]
    [InlineData("1e999", 0)]
    [InlineData("yesterday", 0)]
    public void A_damaged_sync_time_counts_as_never(string stored, double expected)
    {
        // The preference is planted before the start, because the value is read while loading.
        using var game = TinyGame.Start(new GameSetup { Prepare = game => game.Device.Preferences.SetString("LastSync", stored) });

        Assert.Equal(expected, game.Data.LastSyncTime);
    }

    [Fact]
    public void Only_packs_whose_rewards_never_came_are_given_back()
    {
        using var rig = new DataRig(cloud: false);
        // This pack is taken but its rewards have not come by the restart, unlike those of the
        // next one.
        rig.Data.ExecuteTransactionAsync("Pack", buy: false, consume: true, _ => { });
        rig.Game.Step(2);
        rig.Data.ExecuteTransaction("Pack", buy: false, consume: true, amount: 1);
        rig.Data.ExecuteTransaction("Pack", buy: true, consume: false, amount: 1);
        rig.Game.Device.Preferences.SetString("UseCloudSave", "True");

        rig.Restart();

        // From 3 packs, the paid-out one takes 1 and the bought one adds 1, which makes 3 again
        // once the unfinished one is given back. Its log entry goes too, leaving the other two.
        Assert.Equal((3, 7), (rig.Data.GetItemAmount("Pack"), rig.Coins));
        Assert.Equal([(true, "Coins:7"), (false, "")], rig.Log.Select(entry => (entry.IsConsume, entry.Info ?? "")));
    }

    [Fact]
    public void A_known_user_without_a_save_asks_the_backend()
    {
        using var rig = new DataRig();
        // The scripted backend has registered the user by now, but the kill comes before any save,
        // so the next start knows a user and finds no file.
        rig.Game.Kill();
        Assert.False(rig.Files.Exists("save.dat"));

        rig.Restart();

        rig.RunToUpload();
    }
}
