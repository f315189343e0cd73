/*
 * Drives the test rig scene with simulated keys and checks that only the selected vehicle's
 * machinery answers. Hold queues key changes on the headless platform and advances the app that
 * reads them. The single test is one sequence: each number key changes the selection that the next
 * PageUp or arrow key acts on.
 */
using System.Numerics;

namespace Wheelhouse.Content.Tests;

public sealed class TestRigSceneTests : IDisposable
{
    readonly HeadlessPlatform platform = new();
    readonly App app;

    public TestRigSceneTests()
    {
        Log.EchoToConsole = false;
        app = new App(platform);
        ContentCatalog.RegisterAll(app);
    }

    public void Dispose() => app.Shutdown();

    void Hold(Key key, float seconds)
    {
        platform.Queue(s => s.SetKey(key, true));
        app.RunSeconds(seconds);
        platform.Queue(s => s.SetKey(key, false));
        // The release is only queued above, so frames must run before the next key is pressed.
        app.RunFrames(2);
    }

    [Fact]
    public void The_rig_hands_the_keys_to_the_chosen_vehicle_and_its_machine_part()
    {
        app.Scenes.LoadNow(TestRigScene.Name);
        app.RunFrames(3);
        var select = App.FindObjectOfType<SelectVehicle>()!;
        Assert.Equal("Current vehicle: ForkLift", select.text!.text);
        Assert.Single(App.FindObjectOfType<Camera3D>()!.sceneObject.GetComponents<CameraModule>());
        var fork = select.ForkLift!.GetComponent<ForkController>()!.fork!;
        float rest = fork.position.Y;
        Hold(Key.PageUp, 1f);
        Assert.True(fork.position.Y > rest + 0.5f, "the fork-lift's forks ride on PageUp");

        Hold(Key.Alpha9, 0.1f);
        Assert.Equal("Current vehicle: TelehandlerForklift", select.text.text);
        Assert.True(select.uiText!.activeSelf);
        var boom = select.TelehandlerForklift!.GetComponent<TelehandlerForkliftController>()!.Arrow1!;
        Hold(Key.PageUp, 1f);
        // A raised boom has a negative X angle, read here within 0 to 360: -20 degrees appears as
        // 340.
        Assert.True(boom.localEulerAngles.X > 300f, $"the boom rises on PageUp: {boom.localEulerAngles}");
        // PageUp was held again for the boom, so this also guards against the old vehicle losing
        // its pose.
        Assert.True(fork.position.Y > rest + 0.5f, "the fork-lift's forks stay up once it has no keys");

        Hold(Key.Alpha2, 0.1f);
        var van = select.Van!.transform;
        var start = van.position;
        Hold(Key.Up, 1.5f);
        Assert.True(Vector3.Distance(start, van.position) > 1f, "the van drives on the arrow keys");
        Assert.Empty(app.Lifecycle.Errors);
    }
}
