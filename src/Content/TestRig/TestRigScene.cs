/*
 * Builds the test rig in one pass: a concrete slab with painted bays, nine vehicles in a row along
 * x, then decor, cameras, the screen and the reset object. The vehicles' controllers go into one
 * array, whose index fixes a vehicle's slot and the switcher field it fills. Fit has to run once
 * the array is full, since it reads every entry, and the cameras come after the vehicles because
 * they use the first one's position.
 */
using System.Numerics;

namespace Wheelhouse.Content.TestRig;

/// <summary>
/// The vehicle test rig (--scene TestRig): nine vehicles on a concrete apron, the digit keys hand the keyboard driver
/// to one of them (with its forks, back doors or telehandler boom), R reloads, the mouse turns the orbit camera, a
/// small bumper camera follows the fork-lift and looks at the chosen vehicle, and the decor aids run around them.
/// </summary>
public static class TestRigScene
{
    public const string Name = "TestRig";
    const float Spacing = 7f;

    public static void Build(Scene scene)
    {
        Daylight.Apply();
        var root = new SceneObject("TestRig").transform;
        var apron = Shapes.Box(root, "Apron", new(0f, -0.5f, 0f), new(160f, 1f, 160f), Color.Hex("#7E8C94"));
        apron.tag = "Ground";
        apron.AddComponent<BoxCollider>();
        // Lines fall half a spacing beside the slots: i = -5 gives x -31.5 and i = -4 gives -24.5,
        // which bracket the first vehicle at -28.
        for (int i = -5; i <= 5; i++)
            Decor(Shapes.Box(root, "Bay" + i, new(i * Spacing + Spacing * 0.5f, 0.01f, 0f), new(0.15f, 0.02f, 12f), Color.White));

        var select = new SceneObject("SelectVehicle").AddComponent<SelectVehicle>();
        string[] designs = ["Forklift", "PickupTruck", "Truck", "Truck", "Truck", "PickupTruck", "LadderTruck", "TowTruck"];
        var cars = new NewCarController[9];
        for (int i = 0; i < designs.Length; i++) cars[i] = Vehicle(root, designs[i], i);
        cars[8] = RigVehicles.Telehandler(root, Slot(8));
        Fit(select, cars);

        RigDecor.Build(root);
        var pivot = new SceneObject("OrbitTarget", root);
        Cameras(pivot.transform, cars[0].transform, select);
        RigScreen.Build(select);
        new SceneObject("Reset").AddComponent<Reset>();
    }

    /// <summary>
    /// Centres the row on x 0: slot 0 is at -28, slot 4 at 0 and slot 8 at 28. The 4 is half of the
    /// last index, so another vehicle count needs another offset.
    /// </summary>
    static Vector3 Slot(int i) => new((i - 4) * Spacing, 0.05f, 0f);

    static NewCarController Vehicle(Transform root, string design, int i)
    {
        var o = new SceneObject(design + i, root);
        o.transform.position = Slot(i);
        var car = Vehicles.VehiclePieces.Rig(o, design);
        RigVehicles.NumberSign(o.transform, i + 1);
        return car;
    }

    /// <summary>Names the vehicles for the switcher and gives each the extra part it works on its keys.</summary>
    static void Fit(SelectVehicle s, NewCarController[] cars)
    {
        // The order must match the cars array. These names replace the ones Vehicle made from
        // design and index, such as Truck2.
        string[] names = ["ForkLift", "Van", "Truck", "TruckRef", "TruckBoards", "Truck4x4", "HeavyTruck", "TruckKenw", "TelehandlerForklift"];
        for (int i = 0; i < cars.Length; i++) cars[i].sceneObject.name = names[i];
        s.ForkLift = cars[0].sceneObject;
        s.Van = cars[1].sceneObject;
        s.Truck = cars[2].sceneObject;
        s.TruckRef = cars[3].sceneObject;
        s.TruckBoards = cars[4].sceneObject;
        s.Truck4x4 = cars[5].sceneObject;
        s.HeavyTruck = cars[6].sceneObject;
        s.TruckKenw = cars[7].sceneObject;
        s.TelehandlerForklift = cars[8].sceneObject;

        // MachineParts.Forks adds this controller to a car of the Forklift design, so index 0 has
        // to stay a fork-lift; the ! only quiets the compiler and checks nothing.
        var forks = cars[0].GetComponent<ForkController>()!;
        cars[0].sceneObject.AddComponent<RigForkKeys>(k => k.forks = forks);
        s.forkController = forks;
        // The -2.55 here and the -4.3 below are 0.05 more than half the body lengths of
        // PickupTruck (5) and Truck (8.5) in VehicleCatalog, so a changed length there means a new
        // value here.
        s.vanDoors = RigVehicles.BackDoors(cars[1].transform, 1.7f, 1.0f, -2.55f, Color.Hex("#2E9E5B"));
        s.trailerDoors = RigVehicles.BackDoors(cars[2].transform, 2.3f, 2.3f, -4.3f, Color.Hex("#1B6CA8"));
        RigVehicles.Fridge(cars[3].transform);
        s.trailerRefDoors = RigVehicles.BackDoors(cars[3].transform, 2.3f, 2.3f, -4.3f, Color.Hex("#ECEFF1"));
        s.trailerBoardsDoors = RigVehicles.BackDoors(cars[4].transform, 2.3f, 0.8f, -4.3f, Color.Hex("#8D6E63"));
        s.truck4x4Doors = RigVehicles.BackDoors(cars[5].transform, 1.7f, 0.6f, -2.55f, Color.Hex("#FF7043"));
        s.telehandlerController = cars[8].GetComponent<TelehandlerForkliftController>();
        // These parts start switched off, so none of them runs until something enables it. The
        // null test covers GetComponent, which finds nothing when the component is absent.
        foreach (var b in new Behaviour?[] { s.forkController, s.vanDoors, s.trailerDoors, s.trailerRefDoors, s.trailerBoardsDoors, s.truck4x4Doors, s.telehandlerController })
            if (b != null) b.enabled = false;
    }

    static void Cameras(Transform target, Transform forklift, SelectVehicle select)
    {
        var main = new SceneObject("MainCamera") { tag = SceneCamera.MainCameraTag };
        main.transform.position = new Vector3(0f, 14f, -30f);
        main.AddComponent<SceneCamera>(c => { c.fieldOfView = 50f; c.farClipPlane = 400f; });
        main.AddComponent<Camera3D>().AddModule<LevelHorizon>();
        main.AddComponent<CameraControl>(c => { c.target = target; c.minYpos = 2.5f; c.autoRotationSpeed = 4f; c.moveSpeed = 8f; });

        var bumper = new SceneObject("BumperCamera");
        bumper.transform.position = forklift.position + new Vector3(0f, 0f, -15.7f);
        bumper.AddComponent<SceneCamera>(c => { c.depth = 1f; c.rect = new Rect(0.62f, 0.03f, 0.35f, 0.2f); c.fieldOfView = 40f; });
        bumper.AddComponent<CameraFollowSmoth>(f => { f.target = forklift; f.offset = new Vector3(0f, 0f, -15.7f); f.daming = 0.4f; });
        bumper.AddComponent<CameraLookAt>(l => l.selectVehicleScript = select);
    }

    static void Decor(SceneObject o) => o.tag = "Decor";
}
