namespace Vorl;

/// <summary>One label that the game sent along with a cloud save, such as its premium amount.</summary>
public sealed class TuvoSaveMetaContext : UpdatedContext
{
    private readonly Property<string?> keyProperty = new();
    private readonly Property<string?> valueProperty = new();

    public TuvoSaveMetaContext(KeyValuePair<string, string> kvp) => (Key, Value) = (kvp.Key, kvp.Value);

    public string? Key { get => keyProperty.Value; set => keyProperty.Value = value; }
    public string? Value { get => valueProperty.Value; set => valueProperty.Value = value; }

    public override void Update(float elapsed) { }
}
