namespace Zumbra.Tests;

/// <summary>Workers that count how often they were asked, and do the work at once or hand it to others.</summary>
internal sealed class CountedWorkers(IWorkers? doing = null) : IWorkers
{
    private readonly IWorkers doing = doing ?? new InlineWorkers();
    private int count;

    public int Count => count;

    public Task Run(Action work)
    {
        Interlocked.Increment(ref count);
        return doing.Run(work);
    }

    public Task<T> Run<T>(Func<T> work)
    {
        Interlocked.Increment(ref count);
        return doing.Run(work);
    }
}
