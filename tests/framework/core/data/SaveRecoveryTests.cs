using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>
/// A save damaged in one way or another before a start: the player is told which copy came back and how much play it
/// lacks. The backup was written two hours of play before the save that was lost.
/// </summary>
public sealed class SaveRecoveryTests
{
    private const string Save = "save.dat";
    private const string Backup = Save + ".bak";

    private static readonly Dictionary<string, Action<MemoryFolder, string>> damages = new()
    {
        ["truncated"] = (folder, salt) => folder.WriteText(Save, folder.ReadText(Save)[..40]),
        ["not Base64"] = (folder, salt) => Plant(folder, salt, Save, "?!"),
        ["not GZip"] = (folder, salt) => Plant(folder, salt, Save, "AAAAAAAA"),
        ["bad JSON"] = (folder, salt) => Plant(folder, salt, Save, SerializationHelper.SyncZip("{-=|=-[]-=|=-{}")),
        ["hash mismatch"] = (folder, salt) => folder.WriteText(Save + ".hash", new string('0', 32)),
        ["NaN"] = (folder, salt) => Plant(folder, salt, Save, SerializationHelper.SyncZip("""{"LastUpdateTime":"NaN"}-=|=-[]-=|=-{}""")),
        ["missing with a backup"] = (folder, salt) => folder.Delete(Save),
        ["both damaged with a cloud copy"] = (folder, salt) => Array.ForEach([Save, Backup], name => Plant(folder, salt, name, "?!")),
        ["both damaged without a cloud copy"] = (folder, salt) => Array.ForEach([Save, Backup], name => Plant(folder, salt, name, "?!")),
    };

    public static TheoryData<string, string, string> Cases => new()
    {
        { "truncated", "SaveFromBackupTitle", "Your last save couldn't be read, so you carry on from its backup. It lacks about 2h of play." },
        { "not Base64", "SaveFromBackupTitle", "It lacks about 2h of play." },
        { "not GZip", "SaveFromBackupTitle", "It lacks about 2h of play." },
        { "bad JSON", "SaveFromBackupTitle", "It lacks about 2h of play." },
        { "hash mismatch", "SaveFromBackupTitle", "It lacks about 2h of play." },
        { "NaN", "SaveFromBackupTitle", "It lacks about 2h of play." },
        { "missing with a backup", "SaveFromBackupTitle", "Your last save is missing, so you carry on from its backup. It lacks about 2h of play." },
        { "both damaged with a cloud copy", "SaveFromCloudTitle", "you carry on from your copy in the cloud. It lacks about 2h of play." },
        { "both damaged without a cloud copy", "SaveLostTitle", "so a new game starts. About " },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_player_is_told_which_copy_came_back_and_how_much_play_it_lacks(string damage, string title, string told)
    {
        var hasCloudCopy = damage.Contains("with a cloud copy");
        using var app = TestApp.Start(new() { Consts = { ["UseCloudSave"] = hasCloudCopy } });
        app.ContinueOnStreet(stores: 3, customers: 900, money: 40_000);
        if (hasCloudCopy) SaveToCloud(app);
        app.Data.SyncLocalSave();
        var backupMoney = app.Save.Currencies["Money"];
        app.Suspend(TimeSpan.FromHours(2));
        app.Save.Currencies["Money"] = backupMoney + 1_000_000;
        app.Data.SyncLocalSave();

        var salt = Constants.Salt;
        app.Kill();
        damages[damage]((MemoryFolder)app.Device.Files, salt);
        app.Restart(after: TimeSpan.FromMinutes(10));
        app.RunUntil(() => app.IsActive(SharedPopups.Generic), limit: 30, description: "the notice");

        Assert.Equal(Loca.Text(title), Texts(app, "Generic/Dialog/Paper/Ribbon/Title"));
        Assert.True(Texts(app, SharedPopups.Generic).Contains(told, StringComparison.Ordinal), Texts(app, SharedPopups.Generic));
        var money = app.Save.Currencies.GetValueOrDefault("Money");
        if (title == "SaveLostTitle") Assert.True(money < backupMoney);
        else Assert.Equal(backupMoney, money, tolerance: 1);
        app.Click("Generic/Dialog/Paper/Buttons/Ok");

        // Told once, and the cloud copy is not taken for a failed cloud save.
        app.Run(30, frameSeconds: 0.25);
        Assert.False(app.IsActive(SharedPopups.Generic));
        Assert.DoesNotContain(app.Log.Warnings, line => line.StartsWith("Info CLOUD_SYNC_FAILED", StringComparison.Ordinal));
    }

    private static void SaveToCloud(TestApp app)
    {
        app.RunUntil(() => !app.Main.PlatformManager.IsGuest && !app.Data.SaveInProgress, limit: 30, description: "a game user");
        bool? remote = null;
        app.Data.SaveToCloud((_, saved) => remote = saved);
        app.RunUntil(() => remote is not null, description: "the cloud save");
        Assert.True(remote);
    }

    /// <summary>Writes a pair whose hash is right, whatever the text.</summary>
    private static void Plant(MemoryFolder folder, string salt, string name, string packedText)
    {
        folder.WriteText(name, packedText);
        folder.WriteText(name + ".hash", SerializationHelper.Hash(packedText, salt));
    }

    private static string Texts(HeadlessGame app, string path) =>
        string.Join("\n", app.Find(path).SelfAndDescendants().Where(view => view.ActiveInHierarchy).Select(view => view.GetComponent<Label>()?.PlainText).OfType<string>());
}
