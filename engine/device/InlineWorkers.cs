namespace Vorl.Engine;

/// <summary>Does the work at once on the caller's thread, so that a run repeats exactly. A failure still arrives in the task.</summary>
public sealed class InlineWorkers : IWorkers
{
    public Task Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    public Task<T> Run<T>(Func<T> work)
    {
        try { return Task.FromResult(work()); }
        catch (Exception error) { return Task.FromException<T>(error); }
    }
}
