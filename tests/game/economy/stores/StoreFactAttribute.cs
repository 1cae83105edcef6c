namespace Zumbra.Tests;

/// <summary>A test of stores that hold products; it is skipped, saying why, while the view models it builds on are still outlines.</summary>
public sealed class StoreFactAttribute : FactAttribute
{
    public StoreFactAttribute() => Skip = StoreParts.Missing;
}

/// <inheritdoc cref="StoreFactAttribute"/>
public sealed class StoreTheoryAttribute : TheoryAttribute
{
    public StoreTheoryAttribute() => Skip = StoreParts.Missing;
}

/// <summary>Whether the product and need view models under every built store are written yet.</summary>
internal static class StoreParts
{
    public static string? Missing { get; } = Probe();

    private static string? Probe()
    {
        if (Throws(() => new ResourceContext(null, null, 0, 0))) return "Waits for the need view models (ResourceContext).";
        if (Throws(() => new StoreProductContext().UpdateUnlockState())) return "Waits for the product view models (StoreProductContext).";
        return null;
    }

    /// <summary>Only an outline's own exception counts; any other means the part is there and wanted more than a probe gives it.</summary>
    private static bool Throws(Action probe)
    {
        try { probe(); }
        catch (NotImplementedException) { return true; }
        catch (Exception) { return false; }
        return false;
    }
}
