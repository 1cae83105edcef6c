using System.Globalization;

namespace Vorl;

/// <summary>A date and time in a pattern of the language in use, such as its short date; it follows a change of language.</summary>
public sealed class DateFormatter : ComputedProvider
{
    private CultureInfo? currentCulture;

    public DataBinding Data { get; set; } = new();

    /// <summary>A standard pattern such as "d" or "g", or a custom one such as "MMM".</summary>
    public string Pattern { get; set; } = "g";

    public override object Value
    {
        get
        {
            currentCulture = LocaHelper.Culture;
            return Data.Value switch
            {
                DateTimeOffset moment => moment.ToString(Pattern, currentCulture),
                DateTime moment => moment.ToString(Pattern, currentCulture),
                _ => "",
            };
        }
    }

    protected override DataBinding[] Inputs => [Data];

    protected override void OnFrame()
    {
        if (currentCulture is not null && currentCulture != LocaHelper.Culture) UpdateValue();
    }
}
