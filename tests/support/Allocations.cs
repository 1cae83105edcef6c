namespace Zumbra.Tests;

/// <summary>Checks for work that must leave no garbage.</summary>
internal static class Allocations
{
    /// <summary>Takes the least of three runs: the runtime and the caches that tests share allocate now and then on their own.</summary>
    public static void AssertNone(Action work) => Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => BytesOf(work)));

    private static long BytesOf(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
