namespace Zumbra.Tests;

internal static class ContentAssert
{
    /// <summary>Fails with every fault in full, one to a line; a shortened list would hide which entry is wrong.</summary>
    public static void NoFaults(IEnumerable<string> faults)
    {
        var all = faults.ToList();
        Assert.True(all.Count == 0, string.Join(Environment.NewLine, all.Prepend($"{all.Count} fault(s) in the content:")));
    }
}
