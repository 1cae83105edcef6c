/*
 * Pairs two tables by the name of a damage: damages says how the files are spoilt, and Cases gives
 * the popup's title and a piece of its text. For each case the test starts a game, lets
 * LostSaveStage.Lose apply the damage and bring the game back, and compares popup, money and files
 * with what is expected. The names carry meaning as well, because the test reads from them whether
 * a cloud copy exists and whether the save is missing.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>
/// A save damaged in one way or another before a start: the player is told which copy came back and how much play it
/// lacks. The backup was written two hours of play before the save that was lost.
/// </summary>
public sealed class SaveRecoveryTests
{
    private const string Save = LostSaveStage.Save;
    private const string Backup = LostSaveStage.Backup;

    /// <summary>
    /// Every action gets the data folder and the salt, which Plant needs and plain writes ignore.
    /// Truncating takes the first 40 characters and throws if the save is shorter. Both "both
    /// damaged" entries spoil the files alike; the cloud copy alone makes their outcomes differ.
    /// </summary>
    private static readonly Dictionary<string, Action<IDataFolder, string>> damages = new()
    {
        ["truncated"] = (folder, _) => folder.WriteText(Save, folder.ReadText(Save)[..40]),
        ["not Base64"] = (folder, salt) => LostSaveStage.Plant(folder, salt, Save, "?!"),
        ["not GZip"] = (folder, salt) => LostSaveStage.Plant(folder, salt, Save, "AAAAAAAA"),
        ["bad JSON"] = (folder, salt) => LostSaveStage.Plant(folder, salt, Save, SerializationHelper.SyncZip("{-=|=-[]-=|=-{}")),
        ["hash mismatch"] = (folder, _) => folder.WriteText(Save + ".hash", new string('0', 32)),
        ["NaN"] = (folder, salt) => LostSaveStage.Plant(folder, salt, Save, SerializationHelper.SyncZip("""{"LastUpdateTime":"NaN"}-=|=-[]-=|=-{}""")),
        ["missing with a backup"] = (folder, _) => folder.Delete(Save),
        ["truncated, its time noted in the future"] = (folder, _) => Damage(folder, folder.ReadText(Save)[..40], "1e12"),
        ["missing, its time noted beyond any clock"] = (folder, _) => Damage(folder, null, "1e300"),
        ["both damaged with a cloud copy"] = BothUnreadable,
        ["both damaged without a cloud copy"] = BothUnreadable,
    };

    /// <summary>
    /// The first column must be a key of damages, or the lookup fails. The last is only a part of
    /// the popup's text, so most rows check just the sentence about lost play. With the save gone
    /// and its noted time of 1e300 useless, no length can be told, hence the vaguer wording.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "truncated", "SaveFromBackupTitle", "Your last save couldn't be read, so you carry on from its backup. It lacks about 2h of play." },
        { "not Base64", "SaveFromBackupTitle", "It lacks about 2h of play." },
        { "not GZip", "SaveFromBackupTitle", "It lacks about 2h of play." },
        { "bad JSON", "SaveFromBackupTitle", "It lacks about 2h of play." },
        { "hash mismatch", "SaveFromBackupTitle", "It lacks about 2h of play." },
        { "NaN", "SaveFromBackupTitle", "It lacks about 2h of play." },
        { "missing with a backup", "SaveFromBackupTitle", "Your last save is missing, so you carry on from its backup. It lacks about 2h of play." },
        { "truncated, its time noted in the future", "SaveFromBackupTitle", "It lacks about 2h of play." },
        { "missing, its time noted beyond any clock", "SaveFromBackupTitle", "What you played since it was saved may be missing." },
        { "both damaged with a cloud copy", "SaveFromCloudTitle", "you carry on from your copy in the cloud. It lacks about 2h of play." },
        { "both damaged without a cloud copy", "SaveLostTitle", "so a new game starts. About " },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_player_is_told_which_copy_came_back_and_how_much_play_it_lacks(string damage, string title, string told)
    {
        // Taken from the name, so renaming a case can change its setup: "without a cloud copy"
        // does not contain this text, and neither does "missing with a backup".
        var hasCloudCopy = damage.Contains("with a cloud copy");
        using var app = TestApp.Start(new() { Consts = { ["UseCloudSave"] = hasCloudCopy } });
        var backupMoney = LostSaveStage.Lose(app, damages[damage], hasCloudCopy);

        Assert.Equal(Loca.Text(title), Texts(app, "Generic/Dialog/Paper/Ribbon/Title"));
        // The popup's whole text is passed as the message, so a failure shows what the player was
        // told.
        Assert.True(Texts(app, SharedPopups.Generic).Contains(told, StringComparison.Ordinal), Texts(app, SharedPopups.Generic));
        var money = app.Save.Currencies.GetValueOrDefault("Money");
        // A new game must have less money than the backup had; a restored one must match it to
        // within 1. A currency that is absent counts as the default value.
        if (title == "SaveLostTitle") Assert.True(money < backupMoney);
        else Assert.Equal(backupMoney, money, tolerance: 1);
        // An unreadable save is set aside under a new name, while a missing one leaves nothing to
        // keep.
        Assert.Equal(!damage.StartsWith("missing", StringComparison.Ordinal), app.Device.Files.Exists("save.dat.damaged1"));
        app.Click("Generic/Dialog/Paper/Buttons/Ok");

        // Told once, and the cloud copy is not taken for a failed cloud save.
        app.Run(30, frameSeconds: 0.25);
        Assert.False(app.IsActive(SharedPopups.Generic));
        Assert.DoesNotContain(app.Log.Warnings, line => line.StartsWith("Info CLOUD_SYNC_FAILED", StringComparison.Ordinal));
    }

    /// <summary>A note of the save's time that lies tells nothing: the file's own time, or nothing, is the sign.</summary>
    private static void Damage(IDataFolder folder, string? saveText, string timeNote)
    {
        // Null stands for a missing save. The time note is written either way, so it can outlive
        // the file it describes.
        if (saveText is null) folder.Delete(Save);
        else folder.WriteText(Save, saveText);
        folder.WriteText(Save + ".time", timeNote);
    }

    /// <summary>
    /// Spoils save and backup with the same unreadable text, so no local copy can come back and
    /// only the cloud or a new game remains.
    /// </summary>
    private static void BothUnreadable(IDataFolder folder, string salt)
    {
        foreach (var name in new[] { Save, Backup }) LostSaveStage.Plant(folder, salt, name, "?!");
    }

    /// <summary>
    /// Gathers the text of the active labels below the path, so a label hidden in the popup cannot
    /// count as told to the player.
    /// </summary>
    private static string Texts(HeadlessGame app, string path) =>
        string.Join("\n", app.Find(path).SelfAndDescendants().Where(view => view.ActiveInHierarchy).Select(view => view.GetComponent<Label>()?.PlainText).OfType<string>());
}
