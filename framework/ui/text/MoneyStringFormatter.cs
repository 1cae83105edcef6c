using System.Globalization;

namespace Vorl;

/// <summary>Turns a bound double into the text of its whole number, such as "$1,234" or "$1.23 e6".</summary>
public sealed class MoneyStringFormatter : DataProvider
{
    private const int MaxParts = 2;

    private double? currentNumber;
    private CultureInfo? currentCulture;
    private string currentValueString = "";

    public DataBinding Number { get; set; } = new();
    public LocaHelper.ExponentSystem ExponentSystem { get; set; } = LocaHelper.ExponentSystem.preferred;
    public bool IsMoney { get; set; } = true;
    public bool ForcePercent { get; set; }

    /// <summary>Rounds down instead of to the nearest whole number.</summary>
    public bool Floor { get; set; }

    public int Digits { get; set; } = 1;

    public override object Value
    {
        get
        {
            var number = RoundedNumber;
            if (number == currentNumber && currentCulture == LocaHelper.Culture) return currentValueString;

            (currentNumber, currentCulture) = (number, LocaHelper.Culture);
            return currentValueString = number is { } whole ? Format(whole) : "";
        }
    }

    private double? RoundedNumber => Number.Value is double number ? (Floor ? Math.Floor(number) : Math.Round(number)) : null;

    protected override void UpdateValue()
    {
        // Bindings pass on only changes; this way every view gets the text again.
        OnValueChanged(null);
        OnValueChanged(Value);
    }

    protected override void OnCreated() => AddBinding(Number);

    protected override void OnFrame()
    {
        if (currentCulture != LocaHelper.Culture) UpdateValue();
    }

    private string Format(double number) => LocaHelper.AsExponentialString(number, IsMoney, ExponentSystem, ForcePercent, MaxParts, Digits, round: !Floor);
}
