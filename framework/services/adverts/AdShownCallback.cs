namespace Vorl;

/// <summary>Called once for each request to show a rewarded video.</summary>
public delegate void AdShownCallback(bool success);
