/*
 * Creates the objects a run starts with, in code. Build first adds the service objects, then the
 * loading overlay, and last a SceneFaded object that is handed the overlay and its FadeGroup. The
 * overlay, the fader and the two configuration objects carry DontDestroyOnload, so they outlast
 * the scene that made them. AddServices is public and can be called without building the overlay.
 */
using System.Numerics;

namespace Wheelhouse.Content;

/// <summary>The first scene of a run: the services, the device flags and the loading overlay that hands over to "Game".</summary>
public static class StartupScene
{
    public const int OverlaySortingOrder = 30000;

    public static void Build(Scene scene)
    {
        AddServices();
        var overlay = BuildOverlay();
        // The overlay has to exist by now: the callback below stores it and looks up the FadeGroup
        // that BuildOverlay adds as its last component.
        var faded = new SceneObject("SceneFaded");
        faded.AddComponent<DontDestroyOnload>();
        faded.AddComponent<SceneFaded>(s =>
        {
            s.loadingUI = overlay;
            s.canvasGroup = overlay.GetComponent<FadeGroup>();
            // Runs from 1 at time 0 down to 0 at time 1, so reading it forwards gives a falling
            // value.
            s.fadeCurve = AnimationCurve.EaseInOut(0f, 1f, 1f, 0f);
        });
    }

    /// <summary>The remote settings, their service check, the device flags and the attribution start.</summary>
    public static void AddServices()
    {
        var settings = new SceneObject("RemoteConfig");
        settings.AddComponent<RemoteConfig>();
        settings.AddComponent<DontDestroyOnload>();

        new SceneObject("FirebaseSDK").AddComponent<FirebaseSDK>();

        var flags = new SceneObject("GlobalConfig");
        flags.AddComponent<GlobalConfig>();
        flags.AddComponent<DontDestroyOnload>();

        // Read before the component is added, since the callback copies both attribution values
        // out of it.
        var keys = ServiceSettings.Load();
        new SceneObject("AppsFlyer").AddComponent<AppsFlyerConnect>(a =>
        {
            a.devKey = keys.attributionDevKey;
            a.appID = keys.attributionAppId;
            a.getCoversionData = true;
        });
    }

    /// <summary>The full-screen overlay: the title over a night-blue backdrop and a bar that runs while the game gets ready.</summary>
    static SceneObject BuildOverlay()
    {
        var root = new SceneObject("LoadingUI", ui: true);
        root.AddComponent<Canvas>(c => c.sortingOrder = OverlaySortingOrder);
        root.AddComponent<DontDestroyOnload>();
        var t = root.transform;

        var backdrop = OverlayUi.Panel(t, "Backdrop", ToyPalette.Night, Vector2.Zero, Vector2.One, raycastTarget: false);
        // Turned on for the backdrop alone among the panels, so the full-screen one takes pointer
        // hits and the decorative ones do not.
        backdrop.raycastTarget = true;
        OverlayUi.Panel(t, "Horizon", ToyPalette.Dusk, new(0, 0), new(1, 0.38f), raycastTarget: false);
        // Both anchors sit at 0.3 of the height, so the strip spans the full width and its
        // thickness comes only from the 70 in the size.
        OverlayUi.Panel(t, "Road", ToyPalette.Charcoal, new(0, 0.3f), new(1, 0.3f), Vector2.Zero, new(0, 70), raycastTarget: false);
        OverlayUi.Panel(t, "Lane", ToyPalette.Amber, new(0.5f, 0.3f), new(0.5f, 0.3f), Vector2.Zero, new(560, 8), raycastTarget: false);

        var title = new Vector2(0.5f, 0.62f);
        OverlayUi.Text(t, "Title", "WHEELHOUSE", 104, ToyPalette.Cream, title, title, Vector2.Zero, new(680, 130), bold: true)
            .outlineColor = ToyPalette.Charcoal;
        OverlayUi.Text(t, "Tagline", "Drive it. Deliver it. Make it yours.", 34, ToyPalette.Amber, title, title, new(0, -100), new(640, 50));

        var barAnchor = new Vector2(0.5f, 0.16f);
        OverlayUi.Panel(t, "BarTrack", ToyPalette.Charcoal, barAnchor, barAnchor, Vector2.Zero, new(480, 28), corner: 14, raycastTarget: false);
        var knob = OverlayUi.Panel(t, "BarKnob", ToyPalette.Amber, barAnchor, barAnchor, Vector2.Zero, new(140, 28), corner: 14, raycastTarget: false);
        var caption = OverlayUi.Text(t, "Caption", "Loading", 30, ToyPalette.Cream, barAnchor, barAnchor, new(0, -56), new(400, 44));
        root.AddComponent<LoadingBar>(b =>
        {
            b.knob = knob.rectTransform;
            b.caption = caption;
            // Half the track width left over by the knob: (480 - 140) / 2 = 170. A knob centred at
            // 170 has its edge at 170 + 70 = 240, the end of the track, so this must change with
            // either panel's width.
            b.travel = (480f - 140f) / 2f;
        });
        root.AddComponent<FadeGroup>();
        return root;
    }
}
