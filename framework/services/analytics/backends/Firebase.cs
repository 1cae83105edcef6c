namespace Vorl;

/// <summary>The back end for the analytics service.</summary>
public sealed partial class Firebase : TrackingBackEnd;
