namespace Zumbra.Tests;

/// <summary>An app with nothing but a local data provider. Its saves are told apart by their save count.</summary>
internal sealed class SaveStage : IDisposable
{
    public const string File = "save.dat";
    public const string Salt = "fifteen-letters";

    private readonly HeadlessDevice device;

    public SaveStage(IDataFolder? folder = null, IWorkers? workers = null)
    {
        device = new HeadlessDevice
        {
            Files = folder ?? new MemoryFolder(new ManualClock()),
            Workers = workers ?? new InlineWorkers(),
            Resources = new TextResources(("Consts.json", $$"""{ "Salt": "{{Salt}}" }""")),
        };
        Start();
    }

    public HeadlessApp App { get; private set; } = null!;
    public LocalDataProvider Provider { get; private set; } = null!;
    public MemoryFolder Folder => (MemoryFolder)device.Files;
    public IEnumerable<string> KeptTexts => Folder.Names.Where(name => name.Contains("damaged") && !name.EndsWith(".hash")).Select(Folder.ReadText);

    public static CoreData<GameSave> Root(long count) => new() { SaveCount = count };

    /// <summary>A folder after the saves 1 to <paramref name="saves"/>.</summary>
    public static SaveStage After(int saves)
    {
        var stage = new SaveStage();
        for (var count = 1; count <= saves; count++) Assert.Null(stage.Save(count));
        return stage;
    }

    public string? Save(long count) => Provider.SyncSaveData(File, Root(count), [], [], null);

    public Loaded Load()
    {
        Loaded? loaded = null;
        Provider.LoadData<CoreData<GameSave>>(File, (error, model, inventory, recovery) => loaded = new(error, model, inventory, recovery));
        App.RunUntil(() => loaded is not null);
        return loaded!;
    }

    /// <summary>Crashes, and starts again on a disk that works.</summary>
    public SaveStage Restart()
    {
        App.Kill();
        (device.Files as MemoryFolder)?.Repair();
        Start();
        return this;
    }

    /// <summary>Writes a pair whose hash is right, whatever the text.</summary>
    public void Plant(string name, string packedText)
    {
        Folder.WriteText(name, packedText);
        Folder.WriteText(name + ".hash", SerializationHelper.Hash(packedText, Salt));
    }

    public void Dispose() => App.Dispose();

    private void Start()
    {
        Provider = new LocalDataProvider();
        App = HeadlessApp.Start(scene => scene.Add(new ViewObject("Main", Provider)), device);
    }

    public sealed record Loaded(string? Error, DataModel Model, OrderedDictionary<string, InventoryItem>? Inventory, SaveRecovery? Recovery)
    {
        /// <summary>There were save files, but neither generation could be read.</summary>
        public bool Unreadable => Recovery is { FromBackup: false };

        /// <summary>0 for no save.</summary>
        public long Count => Model.Root?.SaveCount ?? 0;
    }
}
