namespace Vorl.StandIns;

/// <summary>
/// Messages that someone drops as files into one folder of the stand-ins' folder, taken at most once a second, oldest
/// first. A delivered file is deleted; one that is no message is moved to the folder "rejected" inside, with a line in
/// the log that says why.
/// </summary>
/// <param name="kind">What a message is called in the log, such as "push message".</param>
/// <param name="deliver">Hears each message, on the main thread.</param>
internal sealed class DroppedMessages<T>(IDataFolder folder, TimeProvider clock, string name, string kind, DroppedMessages<T>.Reader read, Action<T> deliver)
    where T : class
{
    /// <summary>Null, with the reason, for a text that is no message.</summary>
    public delegate T? Reader(string text, out string reason);

    // A file younger than this may still be being written.
    private static readonly TimeSpan settleTime = TimeSpan.FromSeconds(1);
    private const double PollSeconds = 1;

    private readonly DropFolder drop = new(folder, name);
    private double sinceLastPoll = PollSeconds;

    /// <summary>Where to put files, to tell whoever wants to drop one.</summary>
    public string Location => drop.Location;

    /// <summary>Makes the folder on the disk, so that it can be found before the first file.</summary>
    public void Create() => drop.Create();

    /// <summary>Delivers each message that is ready, once a second of the time that passes.</summary>
    public void Poll(double elapsed)
    {
        sinceLastPoll += elapsed;
        if (sinceLastPoll < PollSeconds) return;

        sinceLastPoll = 0;
        foreach (var file in drop.List()) Take(file);
    }

    private void Take(string file)
    {
        string text;
        try
        {
            if (clock.GetUtcNow() - folder.GetLastWriteTime(file) < settleTime) return;

            text = folder.ReadText(file);
        }
        catch (IOException error)
        {
            Log.Warning($"The {kind} {file} could not be read, and is tried again: {error.Message}");
            return;
        }

        if (read(text, out var reason) is not { } message)
        {
            SetAside(file, reason);
            return;
        }

        // A file that stays would be delivered again.
        if (Remove(file)) deliver(message);
    }

    private void SetAside(string file, string reason)
    {
        var target = $"{name}/rejected/{file[(name.Length + 1)..]}";
        try
        {
            folder.Move(file, target);
            Log.Warning($"The {kind} {file} was set aside as {target}, because {reason}.");
        }
        catch (IOException error)
        {
            Log.Warning($"The {kind} {file} is not one ({reason}), and could not be set aside: {error.Message}");
        }
    }

    private bool Remove(string file)
    {
        try
        {
            folder.Delete(file);
            return true;
        }
        catch (IOException error)
        {
            Log.Warning($"The {kind} {file} could not be taken from the folder, and is tried again: {error.Message}");
            return false;
        }
    }
}
