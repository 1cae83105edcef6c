/*
 * Checks when the local save is written and what it holds after a restart. Writes are recognised
 * by the last write time of save.dat, which follows the device's clock: SavedAt reads it, WritesOn
 * compares it around one action, and Write brings about a given kind of last write. A kill before
 * the restart proves that a value was in the file already, while a plain restart includes the save
 * made on closing.
 */
namespace Zumbra.Tests;

public sealed class LocalSaveTests
{
    /// <summary>The last write before the pause; a cloud save's is written in the background, and may still be under way.</summary>
    public enum LastWrite { Save, Autosave, CloudSave, CloudSaveUnderWay }

    /// <summary>A pause comes with a focus loss, as the desktop reports leaving; together they write at most once.</summary>
    [Theory]
    [InlineData(LastWrite.Save, 0, false)]
    [InlineData(LastWrite.Save, 0.5, false)]
    [InlineData(LastWrite.Save, 1.5, true)]
    [InlineData(LastWrite.Autosave, 0.5, false)]
    [InlineData(LastWrite.CloudSave, 0.5, false)]
    [InlineData(LastWrite.CloudSaveUnderWay, 0, true)]
    public void A_pause_writes_the_save_once_and_only_more_than_a_second_after_the_last_write(LastWrite last, double secondsAfter, bool writes)
    {
        // Relies on the order of LastWrite: CloudSave and what follows it turn cloud saves on, so
        // new members must go on the proper side.
        using var rig = new DataRig(cloud: last >= LastWrite.CloudSave);
        rig.Game.Run(2);
        Write(rig, last);
        rig.Game.Run(secondsAfter);

        Assert.Equal(writes, WritesOn(rig, () => rig.Game.ReportPause(true)));
        // The focus loss comes right after the pause. Either the pause has just written, or the
        // last write was recent enough to hold it back, so this must not write in any case.
        Assert.False(WritesOn(rig, () => rig.Game.ReportFocus(false)));
    }

    [Fact]
    public void Closing_within_a_second_of_a_focus_loss_still_saves_what_changed_since()
    {
        using var rig = new DataRig();
        rig.Game.Run(2);
        rig.Game.ReportFocus(false);
        // Changed after the focus loss has saved. Half a second later a pause would still hold
        // back its write, but closing must not, or this score would be lost.
        rig.Game.Save.Score = 5;
        rig.Game.Run(0.5);

        rig.Restart();

        Assert.Equal(5, rig.Game.Save.Score);
    }

    [Fact]
    public void Quitting_right_after_a_save_writes_nothing_more()
    {
        using var rig = new DataRig();
        rig.Game.Run(2);
        // Nothing changes after this save, so neither quitting nor disposing has anything left to
        // write.
        rig.Data.SyncLocalSave();
        rig.Game.App.Quit();

        Assert.False(WritesOn(rig, rig.Game.Dispose));
    }

    [Fact]
    public void The_autosave_runs_while_the_backend_hangs()
    {
        using var rig = new DataRig();
        rig.OpenGift();
        rig.RunToUpload();
        rig.Game.Save.Score = 5;
        // The upload is never answered, and 61 seconds must include one autosave. Score is set
        // after the upload began, so only that autosave can have stored it.
        rig.Game.Run(61, frameSeconds: 0.25);

        rig.KillAndRestart();

        Assert.Equal((5, 1), (rig.Game.Save.Score, rig.Coins));
    }

    [Fact]
    public void A_guests_transaction_is_saved_once()
    {
        using var rig = new DataRig(registers: false);
        rig.OpenGift();
        rig.Game.Run(2);
        var savedAt = rig.Files.GetLastWriteTime("save.dat");

        // The entry cannot leave the log without a registered user. Twenty seconds of waiting must
        // not write the same save over and over.
        rig.Game.Run(20, frameSeconds: 0.1);

        Assert.Equal(savedAt, rig.Files.GetLastWriteTime("save.dat"));
        rig.KillAndRestart();
        Assert.Equal(1, rig.Coins);
        // The entry came back from the file and still waits for a cloud save.
        Assert.True(rig.Data.IsWaitingForSave);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Frames_allocate_nothing_while_the_log_waits(bool cloud)
    {
        using var rig = new DataRig(cloud, registers: false);
        rig.OpenGift();
        // Lets the save caused by the gift pass first, so the 30 measured frames hold nothing but
        // the waiting.
        rig.Game.Run(2.5);

        Allocations.AssertNone(() => rig.Game.Step(30));
    }

    [Fact]
    public void A_failed_save_is_not_logged_as_done()
    {
        using var rig = new DataRig();
        rig.Files.CutOffAt(1);

        rig.Data.SyncLocalSave();

        Assert.Contains(rig.Game.Log.Errors, line => line.Contains("Local save error: "));
        // The error alone is not enough: a line saying that the save was done would contradict it
        // in the log.
        Assert.DoesNotContain(rig.Game.Log.Lines, line => line.Contains("Local save done"));
    }

    [Fact]
    public void Without_cloud_saves_the_log_stays_short()
    {
        using var rig = new DataRig(cloud: false);
        for (var i = 0; i < 300; i++) rig.OpenGift();
        rig.Game.Run(1);
        Assert.False(rig.Data.IsWaitingForSave);

        rig.KillAndRestart();

        // Only the log is cut, to 100 entries; the 300 coins show that dropped entries keep their
        // effect.
        Assert.Equal((300, 100), (rig.Coins, rig.Log.Count));
    }

    /// <summary>
    /// Ends once the wanted kind of write has happened. A direct save writes within the call; the
    /// others open a gift and wait for the game to save by itself.
    /// </summary>
    private static void Write(DataRig rig, LastWrite last)
    {
        var before = SavedAt(rig);
        if (last == LastWrite.Save) rig.Data.SyncLocalSave();
        else rig.OpenGift();
        // Stops as soon as the save has begun, without waiting for the file to change.
        if (last == LastWrite.CloudSaveUnderWay) rig.Game.RunUntil(() => rig.Data.SaveInProgress);
        else rig.Game.RunUntil(() => SavedAt(rig) != before, description: $"the {last}");
    }

    /// <summary>Whether the report writes the save; a tick of the device's clock tells a write in the same frame from the last.</summary>
    private static bool WritesOn(DataRig rig, Action report)
    {
        rig.Game.Device.Clock.Advance(TimeSpan.FromMilliseconds(1));
        var before = SavedAt(rig);
        report();
        return SavedAt(rig) != before;
    }

    /// <summary>
    /// Null while there is no file, so the very first write also counts as a change.
    /// </summary>
    private static DateTimeOffset? SavedAt(DataRig rig) => rig.Files.Exists("save.dat") ? rig.Files.GetLastWriteTime("save.dat") : null;

    [Fact]
    public void A_new_game_keeps_only_the_known_users_and_ignores_a_save_under_way()
    {
        using var rig = new DataRig(registers: false);
        var preferences = rig.Game.Device.Preferences;
        preferences.SetString("KNOWN_USER_IDS", "a;b");
        rig.Data.LastSyncTime = 12;
        rig.Game.Save.Score = 5;
        List<(bool, bool)> reports = [];
        // Still under way when the game is cleared below, so it must report failure on both counts
        // and not bring the old score back.
        rig.Data.SaveToCloud((local, remote) => reports.Add((local, remote)));

        rig.Game.Main.CreateNewGame();
        rig.Game.RunToGame();

        Assert.Equal([(false, false)], reports);
        // LastSync belongs to the cleared game and goes with it, while the known users outlive it.
        Assert.Equal(("a;b", false), (preferences.GetString("KNOWN_USER_IDS"), preferences.HasKey("LastSync")));
        rig.KillAndRestart();
        Assert.Equal(0, rig.Game.Save.Score);
    }
}
