using System.Numerics;
using Wheelhouse.Engine;

namespace Wheelhouse.Pieces;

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
        Ui.Panel(t, "Backdrop", Palette.Dusk, Vector2.Zero, Vector2.One);
        var mid = new Vector2(0.5f, 0.5f);
        var label = Ui.Text(t, "Text", "Ad testing", 44, Palette.Cream, mid, mid, new(0, 380), new(640, 70), bold: true);
        var screen = root.AddComponent<AdTesting>(a => a.text = label);
        var size = new Vector2(420, 100);
        Ui.Button(t, "ShowBanner", "Show Banner", Palette.Amber, mid, new(0, 200), size, screen.ShowBanner);
        Ui.Button(t, "HideBanner", "Hide Banner", Palette.Steel, mid, new(0, 70), size, screen.HideBanner);
        Ui.Button(t, "ShowInter", "Show Interstitial", Palette.Amber, mid, new(0, -60), size, screen.ShowInter);
        Ui.Button(t, "ShowReward", "Show Rewarded", Palette.Amber, mid, new(0, -190), size, screen.ShowReward);
    }
}
