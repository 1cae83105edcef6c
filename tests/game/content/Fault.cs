namespace Zumbra.Tests;

/// <summary>What is wrong with one entry of a content file.</summary>
internal sealed record Fault(string Id, string Problem)
{
    public string In(string file) => $"{file}: \"{Id}\" {Problem}";
}
