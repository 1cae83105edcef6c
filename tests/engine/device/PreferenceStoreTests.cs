/*
 * Drives the preference store over a folder kept in memory, through saves, timed batches and
 * failing writes. The tests share a pattern: one store writes, then a new store over the same
 * folder shows what was really kept. Time moves only when a test calls Advance, so a batch is
 * written at a moment the test chooses.
 */
namespace Zumbra.Tests;

public sealed class PreferenceStoreTests
{
    private readonly MemoryFolder folder = new(new ManualClock());

    private PreferenceStore Open() => new(folder, new InlineWorkers());

    private static void SaveLevel(PreferenceStore store, int level)
    {
        store.SetInt("level", level);
        store.Save();
    }

    [Fact]
    public void ValuesSurviveAndAKeyHasOneType()
    {
        var store = Open();
        store.SetString("text", "\"日本\"\n");
        store.SetFloat("odd", float.NaN);
        store.SetInt("changed", 1);
        store.SetFloat("changed", 0.1f);
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.Save();

        store = Open();
        Assert.Equal(("\"日本\"\n", float.NaN, 0.1f), (store.GetString("text"), store.GetFloat("odd"), store.GetFloat("changed")));
        // The key was an int before it became a float, so reading it as an int has to give the
        // fallback.
        Assert.Equal(-1, store.GetInt("changed", -1));
        Assert.False(store.HasKey("gone"));

        store.DeleteAll();
        store.Save();
        Assert.False(Open().HasKey("text"));
    }

    [Fact]
    public void ChangesInEveryFrameCostNothingUntilTheirBatch()
    {
        var store = Open();
        void Frame(int number)
        {
            store.SetFloat("time", number);
            store.SetString("name", "same");
            store.Advance(0.01);
        }

        // Two frames run first so that one-time allocations are over before the measuring starts.
        Frame(-1);
        Frame(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i <= 150; i++) Frame(i);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Empty(folder.Names);

        // By now 1.52 seconds have passed without a file; one more second has to bring the batch,
        // holding the latest value.
        store.Advance(1);
        Assert.Equal(150, Open().GetFloat("time"));

        var operations = folder.Operations;
        // These values equal the saved ones, so even ten seconds later the folder must not be
        // touched.
        Frame(150);
        store.Advance(10);
        Assert.Equal(operations, folder.Operations);
    }

    [Fact]
    public void ABatchThatRunsLateDoesNotUndoANewerSave()
    {
        var workers = new LateWorkers();
        var store = new PreferenceStore(folder, workers);
        store.SetInt("level", 1);
        store.Advance(10);
        SaveLevel(store, 2);
        // The batch held back since level 1 runs after level 2 was saved, and must not write its
        // older value.
        workers.Waiting!.RunSynchronously();

        Assert.Equal(2, Open().GetInt("level"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("{\"Strings\":{},\"Ints\":{\"level\":")]
    public void ADamagedFileIsSetAsideForThePreviousOne(string damage)
    {
        SaveLevel(Open(), 1);
        // Two saves are needed: the second leaves level 1 as the previous file, which is what the
        // app must fall back to.
        SaveLevel(Open(), 2);
        folder.WriteText(PreferenceFile.Name, damage);

        using var app = HeadlessApp.Start(device: new HeadlessDevice { Files = folder });
        app.Step(2);

        Assert.Equal(1, Device.Preferences.GetInt("level"));
        Assert.Equal(damage, folder.ReadText(PreferenceFile.DamagedName));
        Assert.Single(app.Log.Warnings);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AFailedSaveKeepsTheOldValuesAndIsTriedAgain(int failingOperation)
    {
        var store = Open();
        SaveLevel(store, 1);
        folder.CutOffAt(failingOperation);
        SaveLevel(store, 2);
        folder.Repair();
        Assert.Equal(1, Open().GetInt("level"));

        store.Advance(10);
        // The retry has already stored level 2, and reading it must survive a failure of the next
        // folder operation.
        folder.FailOperation(1);
        Assert.Equal(2, Open().GetInt("level"));
    }
}
