namespace Vorl;

/// <summary>Tells the id under which advert networks know this device.</summary>
public interface IAdvertisingIdService
{
    string AdvertisingId { get; }
}
