
namespace Wheelhouse.UI.Screens;

/// <summary>Small calls the screens share.</summary>
static class ScreenCalls
{
    /// <summary>An interstitial now, without waiting for it; the caller goes on at once.</summary>
    public static void Interstitial() =>
        AdsManager.Instance.ShowInterstitialAd(AdsManager.Nothing, AdsManager.Nothing, 1, LevelDifficulty.Normal, "");

    /// <summary>"Interstitial first" of the HUD buttons: only when the remote switch asks for it.</summary>
    public static void InterstitialFirst()
    {
        if (RemoteConfig.instance.ShowInterButton == 1) Interstitial();
    }

    /// <summary>Hides the screen of class <typeparamref name="T"/> if one exists, without making one to hide.</summary>
    public static void HideIfOpen<T>() where T : UIElement
    {
        if (GameUI.Instance.Elements.TryGetValue(typeof(T), out var screen) && !screen.IsDestroyed) screen.Hide();
    }

    public static void Sfx(string name, float volume = 1f) => AudioManager.instance?.PlaySfx(name, volume);
}
