namespace Vorl;

/// <summary>A view model of one bound text.</summary>
public sealed class StringContext(string value) : UpdatedContext
{
    private readonly Property<string> valueProperty = new(value);

    public string Value { get => valueProperty.Value; set => valueProperty.Value = value; }

    public override void Update(float elapsed) { }
}
