namespace Vorl;

/// <summary>Asks for the player's predicted value.</summary>
public sealed class TuvoPredictionValueRequest : TuvoTrackingEvent;
