namespace Vorl;

/// <summary>Asks for the player's conversion value.</summary>
public sealed class TuvoConversionValueRequest : TuvoTrackingEvent
{
    public float adRevenue { get; set; }
    public string? iapCurrency { get; set; }
    public float iapRevenue { get; set; }
}
