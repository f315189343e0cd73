namespace Wheelhouse.Services;

/// <summary>An ad adapter: the mediation SDK as the ad service sees it. It reports back through <see cref="AdsServices"/>.</summary>
public interface IAdvertisement
{
    bool UseBanner { get; }
    void Init();
    void InitBanner();
    void ShowBanner();
    void HideBanner();
    void InitInterstitial();
    bool IsInterstitialReady();
    void LoadInterstitial();
    void ShowInterstitial();
    void InitRewardedVideo();
    bool IsRewardedVideoReady();
    void LoadRewardedVideo();
    void ShowRewardedVideo();
    void InitMeasureAdRevenue();
    void OnPause(bool pause);
    void OnDestroy();
}
