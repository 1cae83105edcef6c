namespace Zumbra;

/// <summary>The reveal of an opened product pack. Only what the game screen reads yet; the meta game builds the rest.</summary>
public sealed class ProductPackContext : UpdatedContext
{
    private readonly Property<Collection<ProductPackElementContext>> productsProperty = new(new Collection<ProductPackElementContext>());
    public Collection<ProductPackElementContext> Products { get => productsProperty.Value; set => productsProperty.Value = value; }

    public override void Update(float elapsed) => throw new NotImplementedException();
}
