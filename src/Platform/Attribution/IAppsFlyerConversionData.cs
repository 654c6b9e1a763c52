namespace BravikWorld.Platform.Attribution;

/// <summary>The four answers the attribution SDK gives its callback receiver.</summary>
public interface IAppsFlyerConversionData
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}
