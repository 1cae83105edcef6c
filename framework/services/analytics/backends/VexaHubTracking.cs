namespace Vorl;

/// <summary>The back end for the player network.</summary>
public sealed class VexaHubTracking : TrackingBackEnd;
