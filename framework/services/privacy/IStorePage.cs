namespace Vorl;

/// <summary>Shows an app's page in the platform's store.</summary>
public interface IStorePage
{
    void Open(string address);
}
