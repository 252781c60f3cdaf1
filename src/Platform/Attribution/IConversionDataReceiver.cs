namespace Platform.Attribution;

/// <summary>Receives the attribution service's conversion-data callbacks.</summary>
public interface IConversionDataReceiver
{
    void onConversionDataSuccess(string conversionData);
    void onConversionDataFail(string error);
    void onAppOpenAttribution(string attributionData);
    void onAppOpenAttributionFailure(string error);
}
