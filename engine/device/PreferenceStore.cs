namespace Vorl.Engine;

/// <summary>Preferences kept in memory and written to one file in batches; safe on any thread.</summary>
public sealed class PreferenceStore : IPreferences
{
    private const double SecondsBetweenBatches = 2;

    // The frame takes only the first lock, which is never held while the disk is at work.
    private readonly Lock valuesGate = new();
    private readonly Lock fileGate = new();
    private readonly List<string> loadProblems = [];
    private readonly PreferenceFile file;
    private readonly IWorkers workers;
    private PreferenceValues values;
    private volatile bool hasChanges;
    private bool isFailing;
    private double sinceLastBatch;
    private Task batch = Task.CompletedTask;

    public PreferenceStore(IDataFolder folder, IWorkers workers)
    {
        this.workers = workers;
        file = new PreferenceFile(folder);
        values = file.Load(loadProblems);
    }

    public bool HasKey(string key)
    {
        lock (valuesGate) return values.Contains(key);
    }

    public string GetString(string key, string fallback = "")
    {
        lock (valuesGate) return values.Strings.GetValueOrDefault(key) ?? fallback;
    }

    public int GetInt(string key, int fallback = 0)
    {
        lock (valuesGate) return values.Ints.GetValueOrDefault(key, fallback);
    }

    public float GetFloat(string key, float fallback = 0)
    {
        lock (valuesGate) return values.Floats.GetValueOrDefault(key, fallback);
    }

    public void SetString(string key, string value)
    {
        lock (valuesGate) Set(values.Strings, key, value);
    }

    public void SetInt(string key, int value)
    {
        lock (valuesGate) Set(values.Ints, key, value);
    }

    public void SetFloat(string key, float value)
    {
        lock (valuesGate) Set(values.Floats, key, value);
    }

    public void DeleteKey(string key)
    {
        lock (valuesGate) hasChanges |= values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (valuesGate) (values, hasChanges) = (PreferenceValues.Empty(), true);
    }

    public void Advance(double seconds)
    {
        ReportLoadProblems();
        sinceLastBatch += seconds;
        if (!hasChanges || sinceLastBatch < SecondsBetweenBatches || !batch.IsCompleted) return;

        sinceLastBatch = 0;
        batch = workers.Run(Save);
    }

    public void Save()
    {
        // The values are taken only once the file is ours, so an older batch can never overwrite a newer one.
        lock (fileGate)
        {
            if (TakeChanged() is { } changed) Write(changed);
        }
    }

    private void Set<T>(Dictionary<string, T> table, string key, T value)
    {
        if (!table.TryGetValue(key, out var old)) values.Remove(key);
        else if (EqualityComparer<T>.Default.Equals(old, value)) return;

        table[key] = value;
        hasChanges = true;
    }

    private PreferenceValues? TakeChanged()
    {
        lock (valuesGate)
        {
            if (!hasChanges) return null;

            hasChanges = false;
            return values.Copy();
        }
    }

    private void Write(PreferenceValues changed)
    {
        try
        {
            file.Write(changed);
            isFailing = false;
        }
        catch (IOException error)
        {
            if (!isFailing) Log.Warning($"The preferences could not be saved: {error.Message}");
            isFailing = true;
            lock (valuesGate) hasChanges = true;
        }
    }

    /// <summary>The file is read before there is an app, and so before there is a log.</summary>
    private void ReportLoadProblems()
    {
        foreach (var problem in loadProblems) Log.Warning(problem);
        loadProblems.Clear();
    }
}
