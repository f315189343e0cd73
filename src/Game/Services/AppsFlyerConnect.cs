
/*
 * Hands the settings held on this component to AppsFlyer in Start, then starts the service and its
 * ad-revenue module.
 */
namespace Wheelhouse.Services;

/// <summary>Starts the attribution service and its ad-revenue module when its scene starts.</summary>
public sealed class AppsFlyerConnect : Behaviour, IAppsFlyerConversionData
{
    public string devKey = "";
    public string appID = "";
    public string UMPAppID = "";
    public string macOSAppID = "";
    public bool isDebug;
    public bool getCoversionData;

    protected override void Start()
    {
        // Goes first, because initSDK reads this flag to decide whether to log.
        AppsFlyer.setIsDebug(isDebug);
        AppsFlyer.initSDK(devKey, appID, getCoversionData ? this : null);
        // Has to follow initSDK: it warns when the key stored there is empty.
        AppsFlyer.startSDK();
        AppsFlyerAdRevenue.start();
    }

    public void onConversionDataSuccess(string conversionData)
    {
        if (isDebug) Log.Info("[AppsFlyer] conversion data received");
    }
}
