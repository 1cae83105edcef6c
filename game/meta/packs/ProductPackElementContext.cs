namespace Zumbra;

/// <summary>One product of a pack's reveal. Only what the game screen reads yet; the meta game builds the rest.</summary>
public sealed class ProductPackElementContext : Context
{
    private readonly Property<string?> nameProperty = new();
    public string? Name { get => nameProperty.Value; set => nameProperty.Value = value; }
}
