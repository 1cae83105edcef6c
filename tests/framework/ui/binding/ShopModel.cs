/*
 * Serves the binding tests as a sample model: Name, Level, Branch and Items announce their
 * changes, while a plain field, two methods and a failing getter cover the other cases.
 */
using Vorl;

namespace Zumbra.Tests;

/// <summary>A view model with a member of every kind.</summary>
public sealed class ShopModel(string name = "") : Context
{
    private readonly Property<string> nameProperty = new(name);
    private readonly IntProperty levelProperty = new();
    private readonly Property<ShopModel?> branchProperty = new();

    public int Visits;

    /// <summary>
    /// Preferred over the optional parameter, so new ShopModel() is named "New" and not "".
    /// </summary>
    public ShopModel() : this("New") { }

    public string Name { get => nameProperty.Value; set => nameProperty.Value = value; }
    /// <summary>
    /// Capped at 10, so a test can tell the stored value from the written one.
    /// </summary>
    public int Level { get => levelProperty.Value; set => levelProperty.Value = Math.Min(value, 10); }
    public ShopModel? Branch { get => branchProperty.Value; set => branchProperty.Value = value; }
    public Collection<ShopModel> Items { get; } = [];
    public string Broken => throw new InvalidOperationException("Not ready.");

    public void Visit(int times) => Visits += times;

    public int Answer() => Visits;
}
