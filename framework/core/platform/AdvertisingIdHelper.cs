namespace Vorl;

/// <summary>Asks the platform for the advertising id.</summary>
public static class AdvertisingIdHelper
{
    /// <summary>Empty on a platform that has none.</summary>
    public static string GetAdvertisingId() => Services.Find<IAdvertisingIdService>()?.AdvertisingId ?? "";
}
