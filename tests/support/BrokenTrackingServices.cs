/*
 * Takes the place of either tracking service, so a test can see how the game copes when both fail.
 * Initialize calls back with false before it returns, and the other methods throw straight into
 * their caller.
 */
namespace Zumbra.Tests;

/// <summary>Tracking services that do not start, and throw at whatever they are told.</summary>
internal sealed class BrokenTrackingServices : ISocialEvents, IAttributionService
{
    private static InvalidOperationException Broken => new("broken");

    public void Initialize(Action<bool> done) => done(false);

    public void SetDataProcessingOptions(IReadOnlyList<string> options) => throw Broken;

    public void ActivateApp() => throw Broken;

    public void LogAppEvent(string name, IReadOnlyDictionary<string, object>? parameters) => throw Broken;

    public void OptIn() => throw Broken;

    public void OptOut() => throw Broken;

    public void StartSession(string apiKey) => throw Broken;

    /// <summary>
    /// Throws before it touches the callback, so done is never called.
    /// </summary>
    public void GetDeepLink(Action<IReadOnlyDictionary<string, string>> done) => throw Broken;

    public void Transaction(string productId, string currencyCode, int quantity, double unitPrice) => throw Broken;
}
