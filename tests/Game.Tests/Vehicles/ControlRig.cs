/*
 * Provides the app, platform and canvas that the control tests need, with an empty scene and no
 * game content. Tests add a wheel or their own controls to the canvas and send pointer events made
 * by At, and Dispose ends the app.
 */
using System.Numerics;

namespace Wheelhouse.Tests.Vehicles;

/// <summary>A headless app with a portrait canvas whose size equals the screen (one canvas unit per pixel).</summary>
sealed class ControlRig : IDisposable
{
    public readonly App App;
    public readonly HeadlessPlatform Platform;
    public readonly SceneObject Canvas;

    public ControlRig()
    {
        Platform = new HeadlessPlatform(1f / 60f, new Vector2(720, 1280));
        App = new App(Platform);
        App.Scenes.Register("Test", _ => { });
        App.Scenes.LoadNow("Test");
        Canvas = new SceneObject("Canvas", ui: true);
        Canvas.AddComponent<Canvas>();
        Canvas.rectTransform!.sizeDelta = new Vector2(720, 1280);
    }

    public SteeringWheel AddWheel(Vector2 centre)
    {
        var o = new SceneObject("Wheel", Canvas.transform);
        o.rectTransform!.Anchor(Vector2.Zero, centre, new Vector2(300, 300));
        o.AddComponent<Image>();
        return o.AddComponent<SteeringWheel>(w => w.wheelTR = o.rectTransform);
    }

    public static PointerEventData At(Vector2 p) => new() { position = p };

    public void Dispose()
    {
        // Errors collected by the app during the test fail it here, even if its own checks passed.
        Assert.Empty(App.Lifecycle.Errors);
        App.Shutdown();
    }
}
