namespace Vorl;

/// <summary>The option for one whole number.</summary>
public sealed class NumberSwitchOption : SwitchOption
{
    public int Number { get; set; }
}
