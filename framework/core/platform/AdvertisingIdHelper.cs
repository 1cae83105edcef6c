namespace Vorl;

/// <summary>Asks the platform for the advertising id.</summary>
public static class AdvertisingIdHelper
{
    /// <summary>Empty on a platform that has none. A service that throws answers with its error.</summary>
    public static Task<string> GetAdvertisingId()
    {
        try { return Services.Find<IAdvertisingIdService>()?.GetAdvertisingId() ?? Task.FromResult(""); }
        catch (Exception error) { return Task.FromException<string>(error); }
    }
}
