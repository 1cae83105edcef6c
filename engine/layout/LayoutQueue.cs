namespace Vorl.Engine;

/// <summary>
/// The layout work an app has waiting. Objects are measured deepest first and arranged from the top, each once in a
/// round, and the work spreads only as far as wishes and sizes really change.
/// </summary>
internal sealed class LayoutQueue
{
    // A further round is needed only when a component answers a new size by changing the layout again.
    private const int MaxRounds = 8;

    private readonly PriorityQueue<LayoutNode, int>[] waiting = [new(), new(), new(), new()];
    private readonly HashSet<LayoutNode> handled = [];
    private readonly List<LayoutNode> postponed = [];
    private bool isFlushing;
    private bool hasWarned;

    private LayoutNode? AnyWaiting => Array.Find(waiting, static queue => queue.Count > 0)?.Peek();

    public void Add(LayoutNode node, LayoutStep step) =>
        waiting[(int)step].Enqueue(node, step is LayoutStep.MeasureWidth or LayoutStep.MeasureHeight ? -node.Depth : node.Depth);

    public void Flush()
    {
        if (isFlushing) return;

        isFlushing = true;
        for (var round = 0; round < MaxRounds && AnyWaiting is not null; round++)
        {
            for (var step = LayoutStep.MeasureWidth; step <= LayoutStep.ArrangeHeight; step++) Run(step);
        }

        isFlushing = false;
        WarnOnceIfRestless();
    }

    private void Run(LayoutStep step)
    {
        while (waiting[(int)step].TryDequeue(out var node, out _))
        {
            if (handled.Add(node)) node.Run(step);
            else postponed.Add(node);
        }

        foreach (var node in postponed) Add(node, step);
        postponed.Clear();
        handled.Clear();
    }

    private void WarnOnceIfRestless()
    {
        if (hasWarned || AnyWaiting is not { } restless) return;

        hasWarned = true;
        Log.Warning("The layout does not come to rest.", restless.View);
    }
}
