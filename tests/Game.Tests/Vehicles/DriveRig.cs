/*
 * Builds a small driving scene on a GameHarness so that vehicles can be tested with physics but
 * without a real level. The constructor registers an empty level, builds the scene, names the
 * first vehicle as the stage vehicle and runs one frame. Tests then press the wheel with Hold,
 * advance with Steps or Seconds, and read the controllers from Cars. Dispose clears the stage
 * vehicle and fails the test on collected errors.
 */
using System.Numerics;

namespace Wheelhouse.Tests.Vehicles;

/// <summary>
/// A flat test ground with vehicle pieces side by side and a steering wheel on a canvas, inside a fresh game
/// process with a game manager and screens but an empty level. The stage vehicle is named directly through <see cref="LevelManager.StagecurrentVehicle"/>.
/// </summary>
sealed class DriveRig : IDisposable
{
    public readonly GameHarness H = new();
    public readonly Dictionary<string, NewCarController> Cars = new();
    public SteeringWheel Wheel = null!;
    public SceneObject Wall = null!;

    public DriveRig(params string[] vehicles)
    {
        // An empty prefab stands under the level's path, so loading level 1 adds nothing to the
        // scene.
        Assets.RegisterPrefab("Level/1", _ => { });
        H.App.Scenes.Register("Drive", _ =>
        {
            var ui = new SceneObject("GameUI", ui: true);
            ui.rectTransform!.Stretch();
            ui.AddComponent<Canvas>();
            ui.AddComponent<GameUI>();
            new SceneObject("GameManager").AddComponent<GameManager>();
            var ground = new SceneObject("Ground") { tag = "Ground" };
            // The box is 1 unit high, so its centre at -0.5 puts the top of the ground at height
            // 0.
            ground.transform.position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>(c => c.size = new Vector3(400f, 1f, 400f));
            Wall = new SceneObject("Wall");
            // The near face is at Z 59.5 and the wall reaches 15 units to each side, so it stands
            // ahead of the vehicles at X 0 and 12 but not of one at 24.
            Wall.transform.position = new Vector3(0f, 1f, 60f);
            Wall.AddComponent<BoxCollider>(c => c.size = new Vector3(30f, 2f, 1f));
            for (int i = 0; i < vehicles.Length; i++)
            {
                var car = Assets.Instantiate("Vehicle/" + vehicles[i])!;
                // Vehicles stand 12 units apart in argument order, with their origins 0.6 above
                // the ground.
                car.transform.position = new Vector3(i * 12f, 0.6f, 0f);
                Cars[vehicles[i]] = car.GetComponent<NewCarController>()!;
            }
            var canvas = new SceneObject("Canvas", ui: true);
            canvas.AddComponent<Canvas>();
            var wheel = new SceneObject("Wheel", canvas.transform);
            wheel.rectTransform!.Anchor(Vector2.Zero, new Vector2(270, 200), new Vector2(300, 300));
            Wheel = wheel.AddComponent<SteeringWheel>(w => { w.wheelTR = wheel.rectTransform; w.isBtn_R = true; });
        });
        H.App.Scenes.LoadNow("Drive");
        LevelManager.StagecurrentVehicle = vehicles.Length > 0 ? vehicles[0] : "";
        H.App.Frame();
    }

    /// <summary>
    /// Press and release use the same point straight above the wheel's centre, so holding does not
    /// turn the wheel.
    /// </summary>
    public void Hold() => Wheel.OnPointerDown(new PointerEventData { position = UiLayout.ScreenCenter(Wheel.rectTransform) + new Vector2(0, 100) });
    public void Release() => Wheel.OnPointerUp(new PointerEventData { position = UiLayout.ScreenCenter(Wheel.rectTransform) + new Vector2(0, 100) });

    /// <summary>Runs frames until <paramref name="steps"/> more physics steps have happened.</summary>
    public void Steps(int steps)
    {
        // Frames and physics steps need not match one to one, so the loop watches the fixed clock.
        // The small slack stops a rounding error from costing an extra frame.
        float end = H.App.Clock.FixedTime + steps * Time.fixedDeltaTime - 1e-4f;
        while (H.App.Clock.FixedTime < end) H.App.Frame();
    }

    public void Seconds(float s) => H.App.RunSeconds(s);

    public void Dispose()
    {
        // The name is static and would carry over into the next test. It is cleared before the
        // error check, which may throw.
        LevelManager.StagecurrentVehicle = "";
        H.AssertNoErrors();
        H.Dispose();
    }
}
