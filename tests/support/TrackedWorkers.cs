namespace Zumbra.Tests;

/// <summary>Workers of the thread pool that let the test wait for the work asked for last, or do later work at once.</summary>
internal sealed class TrackedWorkers : IWorkers
{
    private readonly ThreadPoolWorkers pool = new();
    private readonly InlineWorkers inline = new();

    public Task Last { get; private set; } = Task.CompletedTask;

    /// <summary>From now on the work is done on the caller's thread, so that a headless app's frames need not wait for it.</summary>
    public bool RunsInline { get; set; }

    public Task Run(Action work) => Last = RunsInline ? inline.Run(work) : pool.Run(work);

    public Task<T> Run<T>(Func<T> work)
    {
        var task = RunsInline ? inline.Run(work) : pool.Run(work);
        Last = task;
        return task;
    }
}
