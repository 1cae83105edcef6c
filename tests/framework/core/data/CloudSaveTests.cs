/*
 * Follows cloud saves from the upload to the backend's answer, using DataRig, whose backend holds
 * every upload until the test calls Answer with null for success or an error text. Logged
 * transactions stay in rig.Log until an upload that carried them is confirmed. Tests therefore
 * act, run to the upload, answer, and then look at the log, the reports and the item amounts.
 * KillAndRestart shows what had really reached the files. The reports list gathers the local and
 * remote result of saves started through Save.
 */
namespace Zumbra.Tests;

public sealed class CloudSaveTests : IDisposable
{
    private const string NoConnection = "Code 0: Local error!";

    private readonly DataRig rig = new();
    private readonly List<(bool Local, bool Remote)> reports = [];

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_success_confirms_what_it_carried_and_that_survives_a_kill()
    {
        rig.OpenGift();
        rig.RunToUpload();
        rig.OpenGift();
        // This gift was opened while the first upload was out, so that upload does not carry it
        // and its success must leave the entry in the log.
        var later = rig.Log[^1];

        rig.Backend.Answer(null);
        Assert.Equal([later], rig.Log);

        rig.RunToUpload();
        rig.Backend.Answer(null);
        // With the log empty there is nothing more to send, so two further seconds must not bring
        // a third upload.
        rig.Game.Run(2);
        Assert.Equal(2, rig.Backend.Uploads);

        rig.KillAndRestart();
        Assert.Equal((2, 0), (rig.Coins, rig.Log.Count));
    }

    [Fact]
    public void A_refused_save_follows_the_running_one_and_can_be_told_from_a_failed_one()
    {
        var deferrals = 0;
        Save();
        Save();
        // The running save refuses this one too, but a caller that passes a second callback gets
        // that one called instead of a (false, false) report.
        rig.Data.SaveToCloud((local, remote) => reports.Add((local, remote)), () => deferrals++);
        rig.RunToUpload();
        rig.Backend.Answer(null);

        Assert.Equal([(false, false), (true, true)], reports);
        Assert.Equal(1, deferrals);
        // The refused save is made up for: another upload follows once the running one has ended.
        rig.RunToUpload();
    }

    [Fact]
    public void A_failing_backend_is_asked_ever_more_rarely_and_catches_up()
    {
        rig.OpenGift();
        // Ten minutes in quarter-second frames, with each upload failing in the frame it is seen.
        // Growing pauses between the attempts leave room for just seven.
        for (var second = 0.0; second < 600; second += 0.25)
        {
            rig.Game.Step(frameSeconds: 0.25);
            if (rig.Backend.IsAsked) rig.Backend.Answer(NoConnection);
        }

        Assert.Equal((7, NoConnection), (rig.Backend.Uploads, rig.Data.LastCloudSaveError));
        Assert.Single(rig.Log);
        // Repeated failures in the background must not open a popup.
        Assert.True(rig.Game.Main.PopupManager.IsStackEmpty());

        rig.Game.RunUntil(() => rig.Backend.IsAsked, limit: 300, frameSeconds: 0.25);
        rig.Backend.Answer(null);
        Assert.Empty(rig.Log);
    }

    [Fact]
    public void A_day_without_a_cloud_save_starts_one()
    {
        // The log is empty here, so time alone decides: 23 hours away start no upload, 26 hours
        // do.
        rig.Game.Suspend(TimeSpan.FromHours(23));
        rig.Game.Run(2);
        Assert.Equal(0, rig.Backend.Uploads);

        rig.Game.Suspend(TimeSpan.FromHours(26));
        rig.RunToUpload();
        Assert.True(rig.Data.SyncRequired);

        rig.Backend.Answer(null);
        Assert.False(rig.Data.SyncRequired);
    }

    [Fact]
    public void A_game_from_the_backend_is_written_at_once_and_the_player_is_told()
    {
        rig.Game.Run(2);
        Save();
        rig.RunToUpload();

        // The backend's game comes in while the upload is still unanswered, and the error that
        // follows must not undo it. The report is then true for local and false for remote.
        rig.Game.Main.OnGameReplacedWithServerBackup(new MetaData(), new CoreData<TinySave>.GameWrapper { Game = { Score = 9 }, LastUpdateTime = 1 });
        rig.Backend.Answer("SyncError");

        Assert.Equal([(true, false)], reports);
        Assert.True(rig.Game.Main.PopupManager.IsTopPopup("Info"));
        rig.KillAndRestart();
        Assert.Equal(9, rig.Game.Save.Score);
    }

    [Fact]
    public void An_answer_for_a_cleared_game_leaves_the_new_one_alone()
    {
        var packsReported = 0;
        rig.Data.ExecuteTransactionAsync("Pack", buy: false, consume: true, _ => packsReported++);
        rig.RunToUpload();
        rig.Game.Main.CreateNewGame();
        rig.Game.RunToGame();
        rig.OpenGift();
        rig.Game.RunUntil(() => rig.Backend.Uploads == 2);

        // Answers go to the oldest upload first, so this one belongs to the cleared game. It must
        // not confirm the new gift, take a pack or end the new game's running save.
        rig.Backend.Answer(null);

        Assert.Equal((1, 1, 3), (packsReported, rig.Log.Count, rig.Data.GetItemAmount("Pack")));
        Assert.True(rig.Data.SaveInProgress);
    }

    [Fact]
    public void A_pack_is_tried_twice_and_then_given_back()
    {
        var isRefused = false;
        rig.Data.ExecuteTransactionAsync("Pack", buy: false, consume: true, rewards => isRefused = rewards is null);
        // The first failure leads to a second upload without a word to the caller. Only after the
        // second failure do the rewards come as null and the amount return to 3.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            rig.RunToUpload();
            Assert.False(isRefused);
            rig.Backend.Answer(NoConnection);
        }

        rig.Game.Step();
        Assert.Equal((true, 3), (isRefused, rig.Data.GetItemAmount("Pack")));
        rig.KillAndRestart();
        Assert.Equal(3, rig.Data.GetItemAmount("Pack"));
    }

    private void Save() => rig.Data.SaveToCloud((local, remote) => reports.Add((local, remote)));
}
