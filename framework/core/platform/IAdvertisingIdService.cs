namespace Vorl;

/// <summary>Tells the id under which advert networks know this device.</summary>
public interface IAdvertisingIdService
{
    /// <summary>The platform's own call may block for a long time, so it answers later and off the main thread.</summary>
    Task<string> GetAdvertisingId();
}
