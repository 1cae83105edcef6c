namespace Zumbra.Tests;

/// <summary>Workers whose work waits until the test runs it.</summary>
internal sealed class LateWorkers : IWorkers
{
    /// <summary>The work asked for last.</summary>
    public Task? Waiting { get; private set; }

    public Task Run(Action work) => Waiting = new Task(work);

    public Task<T> Run<T>(Func<T> work) => (Task<T>)(Waiting = new Task<T>(work));
}
