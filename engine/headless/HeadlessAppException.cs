namespace Vorl.Engine;

/// <summary>The simulated player could not do what was asked, or waited in vain.</summary>
public sealed class HeadlessAppException(string message) : Exception(message);
