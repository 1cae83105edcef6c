using System.Globalization;

namespace Zumbra;

/// <summary>The game's short text of a bound number, such as "$1.24K", with the bound sprite in front of it or behind it.</summary>
public sealed class KobalMoneyStringFormatter : DataProvider
{
    private double currentNumber = double.MaxValue;
    private string? currentValueString;
    private CultureInfo? currentCulture;

    public DataBinding Number { get; set; } = new();

    /// <summary>Puts "$" in front.</summary>
    public bool IsMoney { get; set; } = true;

    public int RoundDigits { get; set; } = 2;

    /// <summary>Rounds down to a whole number instead.</summary>
    public bool Floor { get; set; }

    /// <summary>Handed to the short form, which then lets its format round instead of cutting to hundredths.</summary>
    public bool ExtraRounding { get; set; } = true;

    public bool ImageInFront { get; set; }
    public bool ImageInBack { get; set; }

    /// <summary>The sprite of the tags. A change of it alone does not refresh the text.</summary>
    public DataBinding Image { get; set; } = new();

    public override object? Value
    {
        get
        {
            // The last text is kept: a number that comes back equal to it shows it again, unless the language has changed.
            if (!Number.IsInitialized || Number.Value is not double number) return "";
            if (number == currentNumber && currentCulture == LocaHelper.Culture) return currentValueString;

            var rounded = Floor ? Math.Floor(number) : Math.Round(number, RoundDigits, MidpointRounding.ToEven);
            currentNumber = rounded;
            currentCulture = LocaHelper.Culture;
            return currentValueString = WithSprites(CalcUtils.FormatNumber(rounded, IsMoney, ExtraRounding));
        }
    }

    public override void OnContextChanged()
    {
        Image.OnContextChanged();
        base.OnContextChanged();
    }

    /// <summary>The sprite is read with the number, not listened to.</summary>
    protected override void OnCreated()
    {
        Image.Init(ViewObject);
        AddBinding(Number);
    }

    protected override void OnDestroyed()
    {
        Image.Deinit();
        base.OnDestroyed();
    }

    /// <summary>A number that stands still is written anew in the separators of a newly chosen language.</summary>
    protected override void OnFrame()
    {
        if (currentCulture is not null && currentCulture != LocaHelper.Culture) UpdateValue();
    }

    protected override void UpdateValue()
    {
        // Bindings pass on only changes; this way every view gets the text again.
        OnValueChanged(null);
        OnValueChanged(Value);
    }

    private string WithSprites(string text)
    {
        var tag = $"<sprite name=\"{Image.Value}\">";
        if (ImageInBack) text += tag;
        if (ImageInFront) text = tag + text;
        return text;
    }
}
