/*
 * Drives the game through local saves that are refused and through saves that are gone or
 * unreadable at the start. The failing stops first bring the player to the street, then make the
 * device's memory folder refuse, and let time pass or try a purchase. The stops of lost saves hand
 * LostSaveStage an action that spoils the files.
 */
namespace Zumbra.Tools;

/// <summary>Saves that fail and saves that are lost, with what the player is told of them.</summary>
internal sealed class SaveStops : IStops
{
    private const string Ok = "Info/Dialog/Paper/Buttons/Ok";

    public IEnumerable<Stop> Stops =>
    [
        Failing("Saves-FailingReadOnly", app => Folder(app).IsReadOnly = true),
        Failing("Saves-FailingDiskFull", app => Folder(app).Fill()),
        new("Saves-WorkingAgain", app =>
        {
            ShopStage.Continue(app);
            Folder(app).Fill();
            app.Run(65, frameSeconds: 0.25);
            app.Click(Ok);
            // The notice is dismissed while the folder is still full; the second run then gives
            // the game the same 65 seconds with a folder that accepts writes.
            Folder(app).Repair();
            app.Run(65, frameSeconds: 0.25);
        }) { ExpectedError = "Local save" },
        new("Saves-PurchaseStopped", app =>
        {
            ShopStage.Continue(app);
            Folder(app).Fill();
            ShopStage.Open(app);
            ShopStage.Tap(app, ShopStage.Shop(app).IapBox!.Iaps[0], "Buy");
            app.Run(1);
        }) { ExpectedError = "Local save" },
        new("Start-SaveFromBackup", app => LostSaveStage.Lose(app, (folder, _) => folder.WriteText(LostSaveStage.Save, "?"))),
        new("Start-SaveMissing", app => LostSaveStage.Lose(app, (folder, _) => folder.Delete(LostSaveStage.Save))),
        new("Start-SaveFromCloud", app => LostSaveStage.Lose(app, BothUnreadable, cloudCopy: true)),
        new("Start-SaveLostAfterPlay", app => LostSaveStage.Lose(app, BothUnreadable)) { Setup = new() { Consts = { ["UseCloudSave"] = false } } },
    ];

    private static MemoryFolder Folder(HeadlessGame app) => (MemoryFolder)app.Device.Files;

    /// <summary>
    /// Spoils the backup along with the save, so that neither local file can be read and only a
    /// cloud copy, if the stop has one, is left.
    /// </summary>
    private static void BothUnreadable(IDataFolder folder, string salt)
    {
        foreach (var name in new[] { LostSaveStage.Save, LostSaveStage.Backup }) LostSaveStage.Plant(folder, salt, name, "?!");
    }

    private static Stop Failing(string name, Action<HeadlessGame> refuse) => new(name, app =>
    {
        ShopStage.Continue(app);
        refuse(app);
        // Steps of a quarter second make the 65 seconds 260 frames.
        app.Run(65, frameSeconds: 0.25);
    })
    { ExpectedError = "Local save" };
}
