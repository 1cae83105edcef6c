namespace Zumbra.Tests;

/// <summary>Workers of the thread pool that let the test wait for the work asked for last.</summary>
internal sealed class TrackedWorkers : IWorkers
{
    private readonly ThreadPoolWorkers pool = new();

    public Task Last { get; private set; } = Task.CompletedTask;

    public Task Run(Action work) => Last = pool.Run(work);

    public Task<T> Run<T>(Func<T> work)
    {
        var task = pool.Run(work);
        Last = task;
        return task;
    }
}
