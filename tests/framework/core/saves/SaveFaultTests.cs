/*
 * Breaks the two generations of a save, the file and its backup, and checks what the next start
 * loads. Faults come in two ways: the files are altered by one of the named damages, or the
 * in-memory folder fails at a chosen operation, counted from the moment the fault is set. Most
 * tests build a stage with SaveStage.After, break something, then restart, which also repairs the
 * folder, and compare the save count that loads. Damaged texts must be set aside and not lost, and
 * the stage lists them as KeptTexts.
 */
namespace Zumbra.Tests;

public sealed class SaveFaultTests
{
    private const string Save = SaveStage.File;
    private const string Backup = Save + ".bak";

    /// <summary>
    /// Edit changes one file and leaves its partner alone, so the hash no longer fits. Plant writes
    /// a matching hash, so those cases get past the hash and must be caught by unpacking, parsing
    /// or checking the values. A new entry is run by each theory that takes Damages.
    /// </summary>
    private static readonly Dictionary<string, Action<SaveStage, string>> damages = new()
    {
        ["truncated"] = (stage, name) => Edit(stage, name, text => text[..(text.Length / 2)]),
        ["bit-flipped"] = (stage, name) => Edit(stage, name, FlipBit),
        ["empty"] = (stage, name) => Edit(stage, name, _ => ""),
        ["hash truncated"] = (stage, name) => Edit(stage, name + ".hash", text => text[..16]),
        ["hash bit-flipped"] = (stage, name) => Edit(stage, name + ".hash", FlipBit),
        ["hash empty"] = (stage, name) => Edit(stage, name + ".hash", _ => ""),
        ["hash missing"] = (stage, name) => stage.Folder.Delete(name + ".hash"),
        ["not Base64"] = (stage, name) => stage.Plant(name, "?!"),
        ["not GZip"] = (stage, name) => stage.Plant(name, "AAAAAAAA"),
        ["not JSON"] = (stage, name) => stage.Plant(name, SerializationHelper.SyncZip("{-=|=-[]-=|=-{}")),
        ["two parts"] = (stage, name) => stage.Plant(name, SerializationHelper.SyncZip("{}-=|=-[]")),
        ["no root"] = (stage, name) => stage.Plant(name, SerializationHelper.SyncZip("null-=|=-[]-=|=-{}")),
        ["no wrapper"] = (stage, name) => stage.Plant(name, SerializationHelper.SyncZip("""{"Wrapper":null}-=|=-[]-=|=-{}""")),
        ["no game"] = (stage, name) => stage.Plant(name, SerializationHelper.SyncZip("""{"Wrapper":{"Game":null}}-=|=-[]-=|=-{}""")),
        ["no promotions"] = (stage, name) => stage.Plant(name, SerializationHelper.SyncZip("""{"PastPromotions":null}-=|=-[]-=|=-{}""")),
        ["null transaction"] = (stage, name) => stage.Plant(name, SerializationHelper.SyncZip("{}-=|=-[null]-=|=-{}")),
        ["null item"] = (stage, name) => stage.Plant(name, SerializationHelper.SyncZip("""{}-=|=-[]-=|=-{"Gems":null}""")),
        ["time not a number"] = (stage, name) => stage.Plant(name, SerializationHelper.SyncZip("""{"LastUpdateTime":"NaN"}-=|=-[]-=|=-{}""")),
        ["save count below zero"] = (stage, name) => stage.Plant(name, SerializationHelper.SyncZip("""{"SaveCount":-1}-=|=-[]-=|=-{}""")),
        ["promotion ends at no time"] = (stage, name) => stage.Plant(name, SerializationHelper.SyncZip("""{"PastPromotions":{"Sale":"Infinity"}}-=|=-[]-=|=-{}""")),
        ["transaction at no time"] = (stage, name) => stage.Plant(name, SerializationHelper.SyncZip("""{}-=|=-[{"Timestamp":"NaN"}]-=|=-{}""")),
        ["gems below zero"] = (stage, name) => stage.Plant(name, SerializationHelper.SyncZip("""{}-=|=-[]-=|=-{"Gems":{"Amount":-2147483648}}""")),
    };

    /// <summary>
    /// The theories get only the names and look up the action themselves.
    /// </summary>
    public static TheoryData<string> Damages => [.. damages.Keys];

    /// <summary>Two saves in a row, the first failing at every operation and the second at every operation after each of those.</summary>
    [Theory]
    [InlineData(0, null, 0)]
    [InlineData(1, null, 1)]
    [InlineData(2, null, 2)]
    [InlineData(2, "bit-flipped", 1)]
    [InlineData(2, "hash missing", 1)]
    [InlineData(2, "not JSON", 1)]
    public void WhereverSavesFailTheNextStartLoadsTheNewSaveOrTheLastGoodOne(int saves, string? damage, long lastGood)
    {
        // A cut-off stands for a crash and a single failed operation for a passing error; each is
        // tried with and without a restart between the two saves.
        foreach (var (cutOff, restartBetween) in new[] { (true, true), (true, false), (false, true), (false, false) })
        {
            // Each loop ends with the first number beyond the save's last operation. If a save
            // took 10 operations, 1 to 10 would be hit and 11 would run once without a fault.
            var firstWasHit = true;
            for (var first = 1; firstWasHit; first++)
            {
                var secondWasHit = true;
                for (var second = 1; secondWasHit; second++)
                {
                    using var stage = SaveStage.After(saves);
                    if (damage is not null) damages[damage](stage, Save);
                    // Holds the counts the next start may load. Starting from 2, a cut-off save 10
                    // gives 2 or 10, a second cut-off save 20 gives 2, 10 or 20, and a save that
                    // succeeds leaves only its own.
                    List<long> loadable = [lastGood];

                    firstWasHit = SaveWithFault(stage, 10, first, cutOff, loadable);
                    if (restartBetween) AssertNextStartLoadsOneOf(loadable, stage);
                    secondWasHit = SaveWithFault(stage, 20, second, cutOff, loadable);
                    AssertNextStartLoadsOneOf(loadable, stage);
                    // Without this, a fault that never struck would end the loops after one round
                    // and the test would pass having tried nothing.
                    Assert.True(firstWasHit || first > 2, "The fault must reach the save.");
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedSaveIsKeptAndItsBackupLoaded(string damage)
    {
        using var stage = SaveStage.After(2);
        damages[damage](stage, Save);
        // Read before the restart, since the load moves the damaged text away. Where only the hash
        // is damaged this is the sound text, and it is kept just the same.
        var damaged = stage.Folder.ReadText(Save);

        AssertNextStartLoads(1, stage);
        Assert.Equal([damaged], stage.KeptTexts);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedSaveNeverBecomesTheBackup(string damage)
    {
        using var stage = SaveStage.After(2);
        damages[damage](stage, Save);
        // An ordinary save would turn the save before it, count 2, into the backup. As that one is
        // damaged, the backup has to stay at 1, which shows once the new save is deleted.
        Assert.Null(stage.Save(3));

        stage.Folder.Delete(Save);
        AssertNextStartLoads(1, stage);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void TwoDamagedGenerationsAreReportedAndOutliveTheNewGame(string damage)
    {
        using var stage = SaveStage.After(2);
        damages[damage](stage, Backup);
        // A broken backup alone does not disturb the load of a sound save.
        AssertNextStartLoads(2, stage);
        damages[damage](stage, Save);
        string[] damaged = [stage.Folder.ReadText(Backup), stage.Folder.ReadText(Save)];

        var loaded = stage.Restart().Load();
        Assert.Equal((0, true), (loaded.Count, loaded.Unreadable));
        Assert.NotNull(loaded.Error);

        // Two saves replace both generations and the deletion removes them; the copies set aside
        // must survive all three.
        stage.Save(1);
        stage.Save(2);
        stage.Provider.DeleteLocalSave(Save);
        Assert.Equal(damaged, stage.KeptTexts);
    }

    [Fact]
    public void OnlyTheLatestFiveDamagedSavesAreKept()
    {
        using var stage = new SaveStage();
        for (var i = 1; i <= 8; i++)
        {
            stage.Plant(Save, $"broken {i}");
            stage.Load();
        }

        Assert.Equal(["broken 8", "broken 7", "broken 6", "broken 5", "broken 4"], stage.KeptTexts);
        // Five texts and a hash for each: the planted save itself is no longer under its own name.
        Assert.Equal(10, stage.Folder.Names.Count);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void APassingErrorDuringTheLoadCostsNothing(bool damaged, long expected)
    {
        for (var nth = 1; nth <= 8; nth++)
        {
            using var stage = SaveStage.After(2);
            if (damaged) damages["truncated"](stage, Save);
            // The fault is set after the restart, because restarting repairs the folder and would
            // clear it.
            stage.Restart().Folder.FailOperation(nth);

            Assert.Equal(expected, stage.Load().Count);
            AssertNextStartLoads(expected, stage);
        }
    }

    [Fact]
    public void SavesThatTheDiskRefusedWaitForTheNextStartAndSurviveANewGame()
    {
        using var stage = SaveStage.After(2);
        string[] texts = [stage.Folder.ReadText(Save), stage.Folder.ReadText(Backup)];
        // Nothing can be read, so the load calls the save unreadable, though the files are whole.
        // They must stay where they are, for the next start loads 2 again.
        stage.Restart().Folder.CutOffAt(1);
        Assert.True(stage.Load().Unreadable);
        AssertNextStartLoads(2, stage);

        stage.Restart().Folder.CutOffAt(1);
        stage.Load();
        // The disk works again but the app runs on, so the provider still has its failed load
        // behind it when the new game saves.
        stage.Folder.Repair();
        // Two saves would already push both old generations out of their places; they must have
        // been set aside by then.
        for (var count = 1; count <= 3; count++) Assert.Null(stage.Save(100 + count));

        Assert.Equal(texts, stage.KeptTexts);
        AssertNextStartLoads(103, stage);
    }

    /// <summary>Every room from none to enough, and a folder that cannot be written: the refusal says why and costs neither generation.</summary>
    [Fact]
    public void AFullOrReadOnlyDiskRefusesTheSaveAndLeavesBothGenerationsAsTheyWere()
    {
        Assert.True(RefusesAndKeepsBoth(WriteRefusal.ReadOnly, folder => folder.IsReadOnly = true));

        // The room grows by 4 until a save goes through, so refusedRooms ends as the first room
        // tried that was enough.
        var refusedRooms = 0;
        while (RefusesAndKeepsBoth(WriteRefusal.DiskFull, folder => folder.Fill(refusedRooms))) refusedRooms += 4;

        // Refused also where the new pair fits, and the backup's hash then finds no room.
        using var saved = SaveStage.After(3);
        Assert.True(refusedRooms > saved.Folder.ReadText(Save).Length + saved.Folder.ReadText(Save + ".hash").Length);
    }

    /// <summary>The app ends after the new save is wholly beside the generations, while it moves into place: the next start finishes the move.</summary>
    [Fact]
    public void ASaveCutOffWhileMovingIntoPlaceIsLoadedWithoutANotice()
    {
        for (var nth = 3; nth <= 9; nth++)
        {
            using var stage = SaveStage.After(2);
            stage.Folder.CutOffAt(nth);
            // The save reports a failure, yet the next start loads it: an error here does not mean
            // that the data is lost.
            Assert.NotNull(stage.Save(3));

            var loaded = stage.Restart().Load();
            Assert.Equal((3, null), (loaded.Count, loaded.Recovery));
            Assert.DoesNotContain(stage.Folder.Names, name => name.Contains(".new", StringComparison.Ordinal));
            AssertNextStartLoads(3, stage);
            // With the save gone the backup must answer 2, which shows that the finished move also
            // passed the former save on to the backup.
            stage.Folder.Delete(Save);
            AssertNextStartLoads(2, stage);
        }
    }

    [Fact]
    public void AnInterruptedDeletionNeverBringsTheOlderGenerationBack()
    {
        for (var nth = 1; nth <= 7; nth++)
        {
            using var stage = SaveStage.After(2);
            stage.Folder.CutOffAt(nth);
            stage.Provider.DeleteLocalSave(Save);
            // Up to the fifth operation the save still loads, and from the sixth nothing does. The
            // count 1 never turns up, so the backup has to become unloadable before the save does.
            AssertNextStartLoads(nth <= 5 ? 2 : 0, stage);
        }
    }

    /// <summary>A save cut off halfway through a new game is not taken up again by the next start.</summary>
    [Fact]
    public void ANewGameDeletesASaveThatWasCutOffOnItsWay()
    {
        using var stage = SaveStage.After(2);
        stage.Folder.CutOffAt(4);
        Assert.NotNull(stage.Save(3));
        stage.Folder.Repair();

        // The deletion must also clear what the interrupted save left behind, or the next start
        // would finish the move and load 3.
        stage.Provider.DeleteLocalSave(Save);
        AssertNextStartLoads(0, stage);
    }

    /// <summary>
    /// Tells whether the save got as far as the fault. A save that reports success is the one to expect from then on;
    /// one cut off may be taken up by the next start, whatever the point.
    /// </summary>
    private static bool SaveWithFault(SaveStage stage, long count, int nth, bool cutOff, List<long> loadable)
    {
        var before = stage.Folder.Operations;
        if (cutOff) stage.Folder.CutOffAt(nth);
        else stage.Folder.FailOperation(nth);

        var error = stage.Save(count);
        // With 12 operations before and nth 3, the fault was reached once the count stands at 15
        // or more.
        var wasHit = stage.Folder.Operations - before >= nth;
        // Takes back a fault that was not reached, which would otherwise strike a later operation.
        stage.Folder.Repair();

        if (!wasHit) Assert.Null(error);
        if (error is null) loadable.Clear();
        else Assert.Matches("^Failed saving file: .+, save.dat$", error);
        // After a passing error the new count is not allowed: a save that reported failure to a
        // running app must not turn up later.
        if (error is null || cutOff) loadable.Add(count);
        return wasHit;
    }

    /// <summary>False when the save went through.</summary>
    private static bool RefusesAndKeepsBoth(WriteRefusal expected, Action<MemoryFolder> refuse)
    {
        using var stage = SaveStage.After(2);
        // Names and texts of the whole folder, so that a leftover partial file shows up as well as
        // a changed one.
        var before = stage.Folder.Names.ToDictionary(name => name, stage.Folder.ReadText);
        refuse(stage.Folder);

        if (stage.Save(3) is null) return false;
        Assert.Equal(expected, stage.Provider.LastWriteRefusal);
        Assert.Equal(before, stage.Folder.Names.ToDictionary(name => name, stage.Folder.ReadText));
        AssertNextStartLoads(2, stage);
        // The restart in the line above has repaired the folder and made a new provider, so this
        // save meets no refusal.
        Assert.Null(stage.Save(3));
        Assert.Null(stage.Provider.LastWriteRefusal);
        return true;
    }

    /// <summary>Whichever loads is the only one to expect from then on.</summary>
    private static void AssertNextStartLoadsOneOf(List<long> loadable, SaveStage stage)
    {
        var loaded = stage.Restart().Load();
        Assert.Contains(loaded.Count, loadable);
        // Only a start that finds no save, count 0, comes with an error; loading the backup is no
        // error.
        Assert.Equal((false, loaded.Count > 0), (loaded.Unreadable, loaded.Error is null));
        loadable.Clear();
        loadable.Add(loaded.Count);
    }

    private static void AssertNextStartLoads(long count, SaveStage stage)
    {
        var loaded = stage.Restart().Load();
        Assert.Equal((count, false, count > 0), (loaded.Count, loaded.Unreadable, loaded.Error is null));
    }

    /// <summary>
    /// Leaves the hash as it was, unlike SaveStage.Plant, which writes a fitting one.
    /// </summary>
    private static void Edit(SaveStage stage, string name, Func<string, string> change) => stage.Folder.WriteText(name, change(stage.Folder.ReadText(name)));

    /// <summary>
    /// Flips the lowest bit of the character at index 20, so "b" becomes "c" and the length stays.
    /// The text needs at least 21 characters; a hash has 32.
    /// </summary>
    private static string FlipBit(string text) => text[..20] + (char)(text[20] ^ 1) + text[21..];
}
