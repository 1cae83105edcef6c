using System.Globalization;

namespace Vorl;

/// <summary>
/// The two generations of one save on the disk. Wherever a save is cut off, the last good generation is a whole pair
/// under the save's name or the backup's. Snapshots are taken on the main thread; the rest is safe on any thread.
/// </summary>
internal sealed class SaveFiles(IDataFolder folder, string filename, string salt)
{
    private const int KeptDamagedSaves = 5;
    private const int Attempts = 3;

    private readonly Lock diskGate = new();

    // Generations that a load could not use and that are still in place. The game went on without them, so they may
    // hold progress that no later save has, and must be neither overwritten nor rotated away.
    private readonly HashSet<SavePair> passedOver = [];
    private long lastTaken;
    private long lastWritten;
    private long lastDeleted;
    private long deletions;
    private Ahead? ahead;

    public SavePair Newest { get; } = new(folder, filename);
    public SavePair Backup { get; } = new(folder, filename + ".bak");

    /// <summary>Where a new save waits until the generations have moved on. No load reads it.</summary>
    private SavePair Staged { get; } = new(folder, filename + ".new");

    /// <summary>The game time of the newest save written, beside it: a sign of how much a save that is lost held.</summary>
    private string TimeNote { get; } = filename + ".time";

    /// <summary>A game that no load would take is not written over the last one that it would: the game in play has gone wrong.</summary>
    /// <exception cref="InvalidDataException">The content is unsound.</exception>
    public SaveSnapshot TakeSnapshot(SaveContent content) =>
        SaveCheck.FindFault(content) is { } fault
            ? throw new InvalidDataException(fault)
            : new(++lastTaken, content.ToText(), content.Root.GetType(), (content.Root as SerializedSaveType)?.LastUpdateTime);

    /// <summary>Null when there is no note, or none that holds a time.</summary>
    public double? ReadNotedTime()
    {
        try
        {
            var text = folder.Exists(TimeNote) ? folder.ReadText(TimeNote) : "";
            return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var time) && double.IsFinite(time) ? time : null;
        }
        catch (IOException) { return null; }
    }

    public bool WasDeletedSince(SaveSnapshot snapshot) => snapshot.Number <= lastDeleted;

    /// <summary>Returns the packed text. Writes nothing when a newer snapshot or a deletion came first.</summary>
    public string Write(SaveSnapshot snapshot)
    {
        var packedText = SerializationHelper.SyncZip(snapshot.Text);
        lock (diskGate)
        {
            if (snapshot.Number < lastWritten || WasDeletedSince(snapshot)) return packedText;

            try { Replace(packedText, snapshot.RootType); }
            catch (IOException)
            {
                // Its room may be all that the next save needs.
                TryDelete(Staged);
                throw;
            }

            lastWritten = snapshot.Number;
            NoteTime(snapshot);
            return packedText;
        }
    }

    /// <summary>The new pair is on the disk before either generation is touched, so a full or locked disk refuses it while both are whole.</summary>
    private void Replace(string packedText, Type rootType)
    {
        Staged.Create(packedText, salt);
        SetAsidePassedOver();
        RetireNewest(rootType);
        Staged.MoveInto(Newest);
    }

    /// <summary>The save is written by now, and a note that fails only leaves an older sign.</summary>
    private void NoteTime(SaveSnapshot snapshot)
    {
        if (snapshot.GameTime is not { } time) return;

        try { folder.WriteText(TimeNote, time.ToString("R", CultureInfo.InvariantCulture)); }
        catch (IOException error) { Log.Warning($"Could not note the time of the save: {error.Message}"); }
    }

    private static void TryDelete(SavePair pair)
    {
        try { pair.Delete(); }
        catch (IOException error) { Log.Warning($"Could not delete {pair.Name}: {error.Message}"); }
    }

    /// <summary>
    /// Begins to read the newest generation on a worker while the app starts, so that the first load takes the reading up
    /// rather than waiting for the disk and the check then. Later loads read anew.
    /// </summary>
    public void ReadAhead(IWorkers workers, Type rootType)
    {
        lock (diskGate)
        {
            if (ahead is not null) return;

            var changes = Changes;
            ahead = new(rootType, workers.Run(() => ReadNewestAhead(rootType, changes)));
        }
    }

    /// <summary>The mark is taken in the same hold of the files as the reading, so that a deletion between the two cannot pass for no change.</summary>
    private (SaveReading Reading, (long, long, long) Changes, (DateTimeOffset?, string?, bool) Mark) ReadNewestAhead(Type rootType, (long, long, long) changes)
    {
        lock (diskGate) return (Load(Newest, rootType), changes, Mark());
    }

    /// <summary>Reads a generation on a worker, or takes up the reading ahead when it is of the same and the files have not changed since it began.</summary>
    public Task<SaveReading> Load(IWorkers workers, SavePair generation, Type rootType)
    {
        Ahead? taken;
        lock (diskGate) (taken, ahead) = (ahead, Ahead.Taken);
        if (taken?.Reading is not { } reading || generation != Newest || taken.RootType != rootType) return workers.Run(() => Load(generation, rootType));

        // A reading that has ended runs its continuation on the caller's thread, so a new reading goes to a worker.
        return reading.ContinueWith(done => IsCurrent(done) ? Task.FromResult(done.Result.Reading) : workers.Run(() => Load(generation, rootType)),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default).Unwrap();
    }

    private bool IsCurrent(Task<(SaveReading Reading, (long, long, long) Changes, (DateTimeOffset?, string?, bool) Mark)> done)
    {
        if (!done.IsCompletedSuccessfully) return false;

        lock (diskGate) return done.Result.Changes == Changes && done.Result.Mark == Mark();
    }

    /// <summary>What a write, a deletion or a snapshot through these files moves on.</summary>
    private (long, long, long) Changes => (lastTaken, lastWritten, deletions);

    /// <summary>What a change to the newest generation from outside would alter: its hash follows its content.</summary>
    private (DateTimeOffset?, string?, bool) Mark() => (Newest.TryGetWriteTime(), Newest.TryReadHash(), Staged.Exists);

    /// <summary>A damaged generation is set aside. One that the disk refused stays, for another try or the next start.</summary>
    public SaveReading Load(SavePair generation, Type rootType)
    {
        lock (diskGate)
        {
            if (generation == Newest) TryCompleteStaged(rootType);
            var reading = generation.Read(rootType, salt);
            if (reading.State is SaveState.Good or SaveState.Missing) passedOver.Remove(generation);
            else
            {
                passedOver.Add(generation);
                reading = reading with { WrittenAt = generation.TryGetWriteTime() };
            }

            if (reading.State == SaveState.Damaged) TrySetAside(generation);
            return reading;
        }
    }

    /// <summary>The staged save and then the backup go first, so an interruption never brings an older game back.</summary>
    public void Delete()
    {
        lock (diskGate)
        {
            lastDeleted = lastTaken;
            deletions++;
            Retry(() =>
            {
                SetAsidePassedOver();
                Staged.Delete();
                Backup.Delete();
                Newest.Delete();
                folder.Delete(TimeNote);
            });
        }
    }

    /// <summary>
    /// A staged save that is whole is newer than both generations: the app ended while it moved into place, so the move
    /// is finished before the load. Its hash may have gone ahead already.
    /// </summary>
    private void TryCompleteStaged(Type rootType)
    {
        try
        {
            if (!Staged.Exists) return;

            if (!folder.Exists(Staged.HashName) && !Newest.Exists && folder.Exists(Newest.HashName)) folder.Move(Newest.HashName, Staged.HashName);
            var state = Staged.Read(rootType, salt).State;
            if (state == SaveState.Damaged) Staged.Delete();
            if (state != SaveState.Good) return;

            RetireNewest(rootType);
            Staged.MoveInto(Newest);
            Log.Warning($"Completed the save that was left as {Staged.Name}");
        }
        catch (IOException error) { Log.Warning($"Could not complete the save left as {Staged.Name}: {error.Message}"); }
    }

    /// <summary>Frees the save's name. Only a pair that verifies and parses may replace the backup.</summary>
    private void RetireNewest(Type rootType)
    {
        var state = SaveState.Inaccessible;
        for (var attempt = 0; attempt < Attempts && state == SaveState.Inaccessible; attempt++) state = Newest.Read(rootType, salt).State;

        if (state == SaveState.Good) Newest.HandOverTo(Backup);
        else SetAside(Newest);
    }

    private void SetAsidePassedOver()
    {
        if (passedOver.Contains(Backup)) SetAside(Backup);
        if (passedOver.Contains(Newest)) SetAside(Newest);
    }

    private void TrySetAside(SavePair generation)
    {
        try { SetAside(generation); }
        catch (IOException error) { Log.Warning($"Could not set {generation.Name} aside yet: {error.Message}"); }
    }

    private void SetAside(SavePair generation)
    {
        if (generation.Exists)
        {
            FreeDamagedPlace(1);
            generation.RenameTo(DamagedPlace(1));
            Log.Warning($"Kept the unreadable {generation.Name} as {DamagedPlace(1).Name}");
        }

        passedOver.Remove(generation);
    }

    /// <summary>Each kept save moves one place on; the one in the last place is overwritten.</summary>
    private void FreeDamagedPlace(int place)
    {
        if (place == KeptDamagedSaves || !DamagedPlace(place).Exists) return;

        FreeDamagedPlace(place + 1);
        DamagedPlace(place).RenameTo(DamagedPlace(place + 1));
    }

    private SavePair DamagedPlace(int place) => Newest with { Name = $"{Newest.Name}.damaged{place}" };

    private static void Retry(Action work, int attemptsLeft = Attempts)
    {
        try { work(); }
        catch (IOException) when (attemptsLeft > 1) { Retry(work, attemptsLeft - 1); }
    }
}

/// <summary>The game's state at one moment, as text. A later moment has a higher number.</summary>
/// <param name="GameTime">The game's own time at that moment, when the root tells it.</param>
/// <summary>A reading of the newest generation that began before a load asked for it, with what the files were like when it ended.</summary>
internal sealed record Ahead(Type? RootType, Task<(SaveReading Reading, (long, long, long) Changes, (DateTimeOffset?, string?, bool) Mark)>? Reading)
{
    public static Ahead Taken { get; } = new(null, null);
}

internal sealed record SaveSnapshot(long Number, string Text, Type RootType, double? GameTime);
