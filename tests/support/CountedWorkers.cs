namespace Zumbra.Tests;

/// <summary>Workers that do the work at once and count how often they were asked.</summary>
internal sealed class CountedWorkers : IWorkers
{
    private readonly InlineWorkers inline = new();

    public int Count { get; private set; }

    public Task Run(Action work)
    {
        Count++;
        return inline.Run(work);
    }

    public Task<T> Run<T>(Func<T> work)
    {
        Count++;
        return inline.Run(work);
    }
}
