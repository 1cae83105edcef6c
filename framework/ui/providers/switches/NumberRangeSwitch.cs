namespace Vorl;

/// <summary>Chooses the first range that holds the switch value.</summary>
public sealed class NumberRangeSwitch : RangeSwitch<NumberRangeOption>
{
    public NumberRangeOption[] Ranges { get; set; } = [];

    protected override NumberRangeOption? SelectOption(object value) =>
        ReflectionUtils.TryConvertValue(value, typeof(float), out var converted) && converted is float number
            ? Array.Find(Ranges, range => range.Contains(number))
            : null;
}
