/*
 * Checks what a LocalDataProvider writes to its folder, what it reads back and what it reports.
 * SaveStage runs the provider in a headless app, and a restart or a second stage on the same
 * folder makes sure that a result comes from the files. The workers passed to the stage decide
 * when background work runs: at once, when the test releases it, or on real threads. Saves are
 * told apart by their save count, with 0 for none. Planted saves are texts of JSON parts joined by
 * "-=|=-": the root, the transactions, the inventory and, where there is one, the identity.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Zumbra.Tests;

public sealed class LocalDataProviderTests
{
    private const string Save = SaveStage.File;

    [Fact]
    public void AFirstStartFindsNoData()
    {
        using var stage = new SaveStage();
        var loaded = stage.Load();

        // The save is tried before its backup, and the error of the last try is the one handed to
        // the caller. Finding no files does not count as unreadable.
        Assert.Equal(["Error no data: save.dat", "Error no data: save.dat.bak"], stage.App.Log.Warnings);
        Assert.Equal(("Error no data: save.dat.bak", null, null, false), (loaded.Error, loaded.Model.Savedata, loaded.Inventory, loaded.Unreadable));
    }

    /// <summary>
    /// The second and third texts contain the separator of the parts, and the third quotes and
    /// backslashes as well; neither may split the save in the wrong place.
    /// </summary>
    [Theory]
    [InlineData("Grüße 🛒")]
    [InlineData("-=|=-")]
    [InlineData("\\-=|=-=|=-\"-=\\|=-")]
    public void EveryPartComesBackWhateverItsTexts(string text)
    {
        using var stage = new SaveStage();
        var root = new CoreData<GameSave> { Version = text };
        // The text goes into all four parts: the root's version, a transaction's id, an inventory
        // key and the user's id.
        stage.Provider.SyncSaveData(Save, root, [new(text, true, false)], new() { [text] = new() { Amount = 7 } }, new IdentData { UserId = text });

        var (_, model, inventory, _) = stage.Restart().Load();
        Assert.Equal((text, text, text), (model.Root!.Version, model.LoggedTransactions!.Single().TransactionId, model.Base!.UserId));
        Assert.Equal(7, inventory![text].Amount);
    }

    [Theory]
    [InlineData("")]
    [InlineData("-=|=-")]
    public void ASaveNeedsNoIdentityAndTheLaterSaveCountWins(string ending)
    {
        using var stage = new SaveStage();
        // The ending gives either three parts or an empty fourth, and both must load without an
        // identity. The root says 3 and its wrapper 4; the load must answer 4.
        stage.Plant(Save, SerializationHelper.SyncZip("""{"SaveCount":3,"Wrapper":{"SaveCount":4}}-=|=-null-=|=-null""" + ending));

        var loaded = stage.Load();
        Assert.Equal((4, null), (loaded.Count, loaded.Model.Base));
    }

    /// <summary>The save is read while the app starts; whatever happens to it before the load asks must still be seen.</summary>
    [Theory]
    [InlineData("nothing", 2L)]
    [InlineData("a save", 3L)]
    [InlineData("a file from outside", 9L)]
    [InlineData("a deletion", 0L)]
    [InlineData("a first load", 9L)]
    public void TheFirstLoadTakesUpTheReadingBegunAtTheStartOnlyWhileTheSaveIsAsItWas(string meanwhile, long count)
    {
        using var stage = SaveStage.After(2).Restart();
        // The reading is begun by a static call and taken up by the provider's first load, so it
        // has to start before the switch changes the files. "nothing" has no case and leaves the
        // reading valid.
        LocalDataProvider.ReadAhead<CoreData<GameSave>>(Save);
        switch (meanwhile)
        {
            case "a save": Assert.Null(stage.Save(3)); break;
            case "a file from outside": stage.Plant(Save, SerializationHelper.SyncZip("""{"Wrapper":{"SaveCount":9}}-=|=-[]-=|=-{}""")); break;
            case "a deletion": stage.Provider.DeleteLocalSave(Save); break;
            // The reading serves one load only: the first answers 2 from the untouched save, the
            // second has to see the 9 planted after it.
            case "a first load":
                Assert.Equal(2, stage.Load().Count);
                stage.Plant(Save, SerializationHelper.SyncZip("""{"Wrapper":{"SaveCount":9}}-=|=-[]-=|=-{}"""));
                break;
        }

        Assert.Equal(count, stage.Load().Count);
    }

    [Fact]
    public void ASaveThatChangedAfterTheReadingAheadIsReadAgainOnAWorker()
    {
        var workers = new CountedWorkers();
        using var stage = new SaveStage(workers: workers);
        Assert.Null(stage.Save(2));
        stage.Restart();
        LocalDataProvider.ReadAhead<CoreData<GameSave>>(Save);
        stage.Plant(Save, SerializationHelper.SyncZip("""{"Wrapper":{"SaveCount":9}}-=|=-[]-=|=-{}"""));
        // Counted after the reading ahead, so that the load alone accounts for the one further
        // job. No further job would mean that the stale reading was used or the file read outside
        // the workers.
        var asked = workers.Count;

        Assert.Equal(9, stage.Load().Count);
        Assert.Equal(asked + 1, workers.Count);
    }

    [Fact]
    public async Task ADeletionJustAfterTheSaveWasReadAheadIsNeverTakenForNoChange()
    {
        // Both stages share this folder, so the second finds the save that the first one wrote.
        var disk = new MemoryFolder(new ManualClock());
        using (var first = new SaveStage(disk)) Assert.Null(first.Save(2));
        var (folder, workers) = (new WatchedFolder(disk), new TrackedWorkers());
        using var stage = new SaveStage(folder, workers);

        // The deletion comes when the reading has ended and the files are looked at; it may have to wait for the reading.
        var deleting = Task.CompletedTask;
        folder.OnFirstWriteTimeAsked(() =>
        {
            // The deletion needs a thread of its own because it may wait for the very reading that
            // is calling this hook. Waiting for it without a limit could then block both for good,
            // hence at most one second.
            deleting = Task.Run(() => stage.Provider.DeleteLocalSave(Save));
            SpinWait.SpinUntil(() => deleting.IsCompleted, TimeSpan.FromSeconds(1));
        });
        LocalDataProvider.ReadAhead<CoreData<GameSave>>(Save);
        // The reading is awaited first, because the hook replaces the task in deleting while the
        // reading runs; the other way round the wait could end on the completed task it started
        // with.
        await workers.Last;
        await deleting;
        workers.RunsInline = true;

        Assert.Equal(0, stage.Load().Count);
    }

    [Fact]
    public void TheListsOfTheGameAreNeverNull()
    {
        using var stage = new SaveStage();
        stage.Plant(Save, SerializationHelper.SyncZip("""{"Wrapper":{"Game":{"EventRewards":null,"NewItems":null}}}-=|=-[]-=|=-{}"""));

        var game = ((CoreData<GameSave>)stage.Load().Model.Savedata!).Wrapper.Game;
        // An explicit null in the JSON must come out as an empty list; a null list would throw
        // here.
        Assert.Equal((0, 0), (game.EventRewards.Count, game.NewItems.Count));
    }

    [Fact]
    public void TheFilesOnARealDiskAreBase64OfGZipWithASaltedMd5()
    {
        using var folder = new TemporaryFolder();
        using var stage = new SaveStage(new DiskFolder(folder.Path));
        stage.Save(1);
        var first = File.ReadAllText(folder[Save]);
        // The second save pushes the first into the backup. The item's Type is not written to its
        // JSON, as the expected parts below show; the inventory key carries the name.
        stage.Provider.SyncSaveData(Save, SaveStage.Root(2), [], new() { ["Gems"] = new() { Type = "Gems", LastUpdate = 1.5, Amount = 3 } }, null);

        var packed = File.ReadAllBytes(folder[Save]);
        using var reader = new StreamReader(new GZipStream(new MemoryStream(Convert.FromBase64String(Encoding.ASCII.GetString(packed))), CompressionMode.Decompress));
        // The spaces at both ends keep the quotes of the text apart from those of the raw literal,
        // and Trim takes them off. The last brace closes the root.
        const string bookkeeping = """ "SaveCount":2,"LastUpdateTime":0,"Version":null,"PastPromotions":{}} """;
        var parts = reader.ReadToEnd().Split("-=|=-");
        Assert.StartsWith("""{"Meta":{"Hash":null,"Error":null,"RealTimediff":0},"Wrapper":{"Game":{"Language":"English",""", parts[0]);
        // The same fields stand in the wrapper and again in the root. For the wrapper the closing
        // brace is cut off, so that GrantedRewards can follow before the object ends.
        Assert.EndsWith($"{bookkeeping.Trim()[..^1]},\"GrantedRewards\":[]}},{bookkeeping.Trim()}", parts[0]);
        // Exactly two parts follow the root: without an identity no fourth is written.
        Assert.Equal(["[]", """{"Gems":{"LastUpdate":1.5,"Amount":3}}"""], parts[1..]);

        // The hash covers the packed Base64 text as it lies on the disk, followed by the salt, in
        // lower-case hex.
        var hash = Convert.ToHexStringLower(MD5.HashData([.. packed, .. Encoding.ASCII.GetBytes(SaveStage.Salt)]));
        Assert.Equal(Encoding.ASCII.GetBytes(hash), File.ReadAllBytes(folder["save.dat.hash"]));
        Assert.Equal(first, File.ReadAllText(folder["save.dat.bak"]));
        Assert.Equal("0", File.ReadAllText(folder["save.dat.time"]));
        Assert.Equal(["save.dat", "save.dat.bak", "save.dat.bak.hash", "save.dat.hash", "save.dat.time"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void ASpreadSaveWritesTheMomentOfTheCallAndLeavesTheDiskToAWorker()
    {
        var workers = new LateWorkers();
        using var stage = new SaveStage(workers: workers);
        var (root, reports) = (SaveStage.Root(1), new List<(string? Error, string Text)>());
        var operations = stage.Folder.Operations;

        stage.Provider.SaveData(Save, root, [], [], null, (error, text) => reports.Add((error, text)));
        // Changed after the call but before any step: the file must still get count 1, so the data
        // has to be captured within the call itself.
        root.SaveCount = 2;
        stage.App.Step(10);
        // Ten steps pack the text and hand the job over, yet the folder is untouched and nothing
        // is reported until the worker runs.
        Assert.Equal((operations, 0), (stage.Folder.Operations, reports.Count));

        workers.Waiting!.RunSynchronously();
        // The report comes in a step of the app, not from the worker's job, so one more step is
        // needed.
        stage.App.Step();
        Assert.Equal([(null, stage.Folder.ReadText(Save))], reports);
        Assert.Equal(1, CountIn(stage.Folder));
    }

    [Theory]
    [InlineData(false, 2, null)]
    [InlineData(true, 0, "Failed saving file: The save was deleted meanwhile, save.dat")]
    public void ASaveInFlightNeverLandsOnANewerSaveOrADeletion(bool delete, long expected, string? expectedError)
    {
        var workers = new LateWorkers();
        using var stage = new SaveStage(workers: workers);
        List<string?> errors = [];
        stage.Provider.SaveData(Save, SaveStage.Root(1), [], [], null, (error, _) => errors.Add(error));
        // Two steps must be enough to hand the job to the worker, or Waiting would still be null
        // below.
        stage.App.Step(2);

        if (delete) stage.Provider.DeleteLocalSave(Save);
        else stage.Save(2);
        workers.Waiting!.RunSynchronously();
        stage.App.Step();

        // A save overtaken by a newer one reports success although its own data never lands; one
        // overtaken by a deletion reports an error.
        Assert.Equal([expectedError], errors);
        Assert.Equal(expected, CountIn(stage.Folder));
    }

    [Fact]
    public void SavesRacingOnRealThreadsLeaveTheNewest()
    {
        using var stage = new SaveStage(workers: new ThreadPoolWorkers());
        List<string?> errors = [];
        for (var count = 1; count <= 100; count++)
        {
            // Counts 3, 8, 13 up to 98 are saved at once, 20 in all, and the other 80 over frames,
            // so both ways overtake each other. The newest, 100, is a spread one.
            if (count % 5 == 3) errors.Add(stage.Save(count));
            else stage.Provider.SaveData(Save, SaveStage.Root(count), [], [], null, (error, _) => errors.Add(error));
            stage.App.Step();
        }

        // Reports arrive only while the app steps, so the wait itself has to keep stepping.
        Assert.True(SpinWait.SpinUntil(() => { stage.App.Step(); return errors.Count == 100; }, TimeSpan.FromMinutes(1)));
        Assert.All(errors, Assert.Null);
        Assert.Empty(stage.KeptTexts);
        Assert.Equal(100, CountIn(stage.Folder));
    }

    [Fact]
    public void ASpreadSaveReportsTheDisksFailure()
    {
        using var stage = SaveStage.After(1);
        string? reported = null;
        stage.Folder.CutOffAt(1);
        stage.Provider.SaveData(Save, SaveStage.Root(2), [], [], null, (error, _) => reported = error);
        stage.App.Step(5);

        Assert.StartsWith("Failed saving file: The disk failed", reported);
    }

    /// <summary>
    /// The default definitions come first, even with an empty list. [VERSION] becomes 7 for them,
    /// B1 for the bucket "B", which names no version, and C2 for "C2", so the files are T7, TB1 and
    /// TC2.
    /// </summary>
    [Theory]
    [InlineData("", new[] { "Default:Seven" })]
    [InlineData("B, C2", new[] { "Default:Seven", "B:Bee", "C2:Sea" })]
    public void DefinitionsAreReadForEveryListedBucketInOrder(string buckets, string[] expected) =>
        Assert.Equal(expected, LoadDefinitions(buckets, ("T7", """{"Seven":{}}"""), ("TB1", """{"Bee":{}}"""), ("TC2", """{"Sea":{}}""")));

    [Theory]
    [InlineData(null, "missing")]
    [InlineData("""{"Gems":{"Tags":5}}""", "Gems.Tags")]
    [InlineData("""{"Gems":{"Tags":[""", "Gems")]
    [InlineData("""{"Gems":null}""", "Gems")]
    [InlineData("""{"Gems":{},"Gems":{}}""", "Gems")]
    public void BadDefinitionsAreReportedWithFileAndId(string? json, string fault)
    {
        // One bad file must hold back the whole map. T7 has no ids, so Single in LoadDefinitions
        // would throw if the map were handed over all the same.
        var message = Assert.Single(LoadDefinitions("B", ("T7", "{}"), ("TB1", json!)));
        Assert.StartsWith("Invalid transaction definitions in \"TB1\"", message);
        Assert.Contains(fault, message);
    }

    /// <summary>Each bucket with its one id, or the error.</summary>
    private static List<string> LoadDefinitions(string buckets, params (string, string)[] files)
    {
        var consts = $$"""{ "FallbackTransactions": "T[VERSION]", "TransactionsVersion": 7, "AvailableUserBucketDefinitions": "{{buckets}}" }""";
        var provider = new LocalDataProvider();
        using var app = new TextResources([("Consts", consts), .. files]).Start(scene => scene.Add(new ViewObject("Main", provider)));
        List<string> results = [];
        // Buckets and errors go into the same list, so a test comparing the whole list also sees a
        // report it did not expect.
        provider.LoadTransactionDefinitions(map => results.AddRange(map.Select(bucket => $"{bucket.Key}:{bucket.Value.Keys.Single()}")), results.Add);
        app.Step(5);
        return results;
    }

    /// <summary>
    /// Loads through a second app on the same folder, so the answer is what the files hold and not
    /// what the first provider remembers.
    /// </summary>
    private static long CountIn(IDataFolder folder)
    {
        using var reader = new SaveStage(folder);
        return reader.Load().Count;
    }
}
