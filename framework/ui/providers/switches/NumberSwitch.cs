namespace Vorl;

/// <summary>Chooses the first option for the switch value, rounded to a whole number.</summary>
public sealed class NumberSwitch : RangeSwitch<NumberSwitchOption>
{
    public NumberSwitchOption[] Options { get; set; } = [];

    protected override NumberSwitchOption? SelectOption(object value) =>
        ReflectionUtils.TryConvertValue(value, typeof(int), out var converted) && converted is int number
            ? Array.Find(Options, option => option.Number == number)
            : null;
}
