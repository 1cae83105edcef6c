namespace Vorl;

/// <summary>The envelope of a cloud save.</summary>
public sealed class SaveTransferObject
{
    public MetaData Meta { get; set; } = new();

    /// <summary>The packed save text.</summary>
    public string? Wrapper { get; set; }
}
