namespace Vorl;

/// <summary>The back end for the social network's app events.</summary>
public sealed class Facebook : TrackingBackEnd;
