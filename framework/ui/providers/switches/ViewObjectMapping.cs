/*
 * Looks the bound key up in list order, so the first equal key wins, case included. A matching
 * pair without a view object gives null, not Default.
 */
namespace Vorl;

/// <summary>The view object that a text stands for.</summary>
public sealed class ViewObjectMapping : ComputedProvider
{
    public DataBinding Key { get; set; } = new();
    public List<StringViewObjectPair> Mapping { get; set; } = [];
    public ViewObject? Default { get; set; }

    public override object? Value => Mapping.Find(pair => pair.Key == Key.GetValue<string>()) is { } found ? found.Value : Default;

    protected override DataBinding[] Inputs => [Key];
}
