using System.Collections;

namespace Vorl;

/// <summary>Gives the dropdown on its object its options and the index of the chosen one.</summary>
internal sealed class DropdownSetter : DataBindingOperator
{
    public DataBinding Index { get; set; } = new();

    /// <summary>Each a text, or a list of texts.</summary>
    public DataBinding[] Options { get; set; } = [];

    protected override void OnBindingValuesChanged()
    {
        var dropdown = GetComponent<Dropdown>()!;
        dropdown.Options = [.. Options.SelectMany(option => TextsOf(option.Value))];
        dropdown.Value = Index.GetValue<int>();
    }

    protected override void OnCreated() => AddBindings([Index, .. Options]);

    private static IEnumerable<string> TextsOf(object? value) => value switch
    {
        null => [],
        IEnumerable list and not string => list.Cast<object?>().SelectMany(TextsOf),
        _ => [value.ToString() ?? ""],
    };
}
