namespace Vorl;

/// <summary>A record read from a file. Only a hand or a faulty tool leaves one of its parts out, but the game cannot run without them.</summary>
internal interface IWholeRecord
{
    /// <summary>The name of the first part that is missing, or null.</summary>
    string? MissingPart { get; }
}
