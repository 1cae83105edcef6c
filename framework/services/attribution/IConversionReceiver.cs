namespace Vorl;

/// <summary>Takes the answers of the <see cref="IConversionService"/>, as JSON and on any thread.</summary>
public interface IConversionReceiver
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}
