namespace Vorl;

/// <summary>The base of every item row of the inventory and of the shop's items: a title and an icon.</summary>
public class ItemContext : Context
{
    private readonly Property<string?> titleProperty = new();
    public string? Title { get => titleProperty.Value; set => titleProperty.Value = value; }

    private readonly Property<string?> iconProperty = new();
    public string? Icon { get => iconProperty.Value; set => iconProperty.Value = value; }
}
