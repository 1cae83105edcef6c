namespace Zumbra;

/// <summary>What is wrong with one entry of a definition resource; an entry of null is the file as a whole.</summary>
public sealed record GameDefinitionFault(string File, string? Id, string Problem)
{
    public override string ToString() => $"Invalid game definitions in \"{File}\": {(Id is null ? "" : $"\"{Id}\" ")}{Problem}.";
}
