namespace Zumbra.Tools;

/// <summary>
/// A game on its street whose backup is two hours of play older than its save, damaged in some way while the game is
/// closed, and started again ten minutes later, for a sight or a test of what came back.
/// </summary>
internal static class LostSaveStage
{
    public const string Save = "save.dat";
    public const string Backup = Save + ".bak";

    /// <summary>Returns the money that the backup holds.</summary>
    /// <param name="damage">Gets the game's folder and its salt.</param>
    /// <param name="cloudCopy">The backend holds the game as the backup has it.</param>
    public static double Lose(HeadlessGame app, Action<IDataFolder, string> damage, bool cloudCopy = false)
    {
        app.ContinueOnStreet(stores: 3, customers: 900, money: 40_000);
        if (cloudCopy) SaveToCloud(app);
        app.Data.SyncLocalSave();
        var game = ((KobalGame)((GameLoader)app.Main).Game).SaveData;
        var backupMoney = game.Currencies["Money"];
        app.Suspend(TimeSpan.FromHours(2));
        game.Currencies["Money"] = backupMoney + 1_000_000;
        app.Data.SyncLocalSave();

        var salt = Constants.Salt;
        app.Kill();
        damage(app.Device.Files, salt);
        app.Restart(after: TimeSpan.FromMinutes(10));
        app.RunUntil(() => app.IsActive(SharedPopups.Generic), limit: 30, description: "the notice of what came back");
        return backupMoney;
    }

    /// <summary>Writes a pair whose hash is right, whatever the text.</summary>
    public static void Plant(IDataFolder folder, string salt, string name, string packedText)
    {
        folder.WriteText(name, packedText);
        folder.WriteText(name + ".hash", SerializationHelper.Hash(packedText, salt));
    }

    private static void SaveToCloud(HeadlessGame app)
    {
        app.RunUntil(() => !app.Main.PlatformManager.IsGuest && !app.Data.SaveInProgress, limit: 30, description: "a game user");
        bool? remote = null;
        app.Data.SaveToCloud((_, saved) => remote = saved);
        app.RunUntil(() => remote is not null, description: "the cloud save");
        if (remote != true) throw new InvalidOperationException("The backend did not take the game.");
    }
}
