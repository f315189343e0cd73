using System.Collections;

namespace Wheelhouse.Core;

/// <summary>
/// The loading overlay: up until the remote settings are final and the consent flag is set, then the game scene
/// loads in the background; after every scene load the overlay fades out along its curve in half a second.
/// </summary>
public sealed class SceneFaded : Behaviour
{
    public const float FadeSeconds = 0.5f;

    /// <summary>The class-wide values, one set per app.</summary>
    sealed class PerAppValues
    {
        public SceneFaded? instance;
    }

    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    public static SceneFaded? instance { get => PerApp.instance; set => PerApp.instance = value; }
    public SceneObject? loadingUI;
    public FadeGroup? canvasGroup;
    /// <summary>Opacity over the fade's time fraction 0..1.</summary>
    public AnimationCurve fadeCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f);

    Routine? fading;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        App.Current.Scenes.sceneLoaded += OnSceneLoaded;
        StartRoutine(Loading("Game"));
    }

    protected override void OnDestroy()
    {
        if (App.IsRunning) App.Current.Scenes.sceneLoaded -= OnSceneLoaded;
        if (instance == this) instance = null;
    }

    public void ShowOverlay()
    {
        StopRoutine(fading);
        if (loadingUI == null) return;
        loadingUI.SetActive(true);
        if (canvasGroup != null) canvasGroup.alpha = 1f;
    }

    public void HideOverlay() => loadingUI?.SetActive(false);

    public IEnumerator Loading(string scene)
    {
        ShowOverlay();
        while (!(RemoteConfig.instance.loaded && GlobalConfig.instance is { isCacheIrcConsent: true })) yield return null;
        App.Current.Scenes.LoadInBackground(scene);
    }

    void OnSceneLoaded(Scene scene)
    {
        StopRoutine(fading);
        fading = StartRoutine(FadeOut());
    }

    IEnumerator FadeOut()
    {
        float t = 0f;
        while (true)
        {
            // Real time, so a paused game clock never leaves the overlay standing.
            t += Time.unscaledDeltaTime;
            if (canvasGroup != null) canvasGroup.alpha = fadeCurve.Evaluate(t / FadeSeconds);
            if (t >= FadeSeconds) break;
            yield return null;
        }
        if (canvasGroup != null) canvasGroup.alpha = 0f;
        HideOverlay();
    }
}
