/*
 * Builds a canvas with a title and four buttons set out from its centre. The title goes to an
 * AdTesting component, whose methods the buttons call, so no ad logic sits here.
 */
using System.Numerics;

namespace Wheelhouse.Content;

/// <summary>A scene for trying the ad service by hand (--scene AdTesting).</summary>
public static class AdTestingScene
{
    public const string Name = "AdTesting";

    public static void Build(Scene scene)
    {
        StartupScene.AddServices();
        var root = new SceneObject("AdTesting", ui: true);
        root.AddComponent<Canvas>();
        var t = root.transform;
        OverlayUi.Panel(t, "Backdrop", ToyPalette.Dusk, Vector2.Zero, Vector2.One, raycastTarget: false);
        var mid = new Vector2(0.5f, 0.5f);
        var label = OverlayUi.Text(t, "Text", "Ad testing", 44, ToyPalette.Cream, mid, mid, new(0, 380), new(640, 70), bold: true);
        // Made after the title, which it stores, and before the buttons, which bind to its
        // methods.
        var screen = root.AddComponent<AdTesting>(a => a.text = label);
        var size = new Vector2(420, 100);
        // The four centres are 130 units apart (200, 70, -60, -190), which leaves a gap of 30
        // between buttons 100 high.
        OverlayUi.Button(t, "ShowBanner", "Show Banner", ToyPalette.Amber, mid, new(0, 200), size, screen.ShowBanner, ToyPalette.Charcoal);
        OverlayUi.Button(t, "HideBanner", "Hide Banner", ToyPalette.Steel, mid, new(0, 70), size, screen.HideBanner, ToyPalette.Charcoal);
        OverlayUi.Button(t, "ShowInter", "Show Interstitial", ToyPalette.Amber, mid, new(0, -60), size, screen.ShowInter, ToyPalette.Charcoal);
        OverlayUi.Button(t, "ShowReward", "Show Rewarded", ToyPalette.Amber, mid, new(0, -190), size, screen.ShowReward, ToyPalette.Charcoal);
    }
}
