/*
 * Turns each catalogue design into a registered prefab and assembles the vehicle when that prefab
 * is built. Build makes the child objects first (sensor, intact look, wreck, wheels, arrows,
 * effects), because the vehicle component added afterwards is handed references to them. The
 * design's name picks the component class, and the steps after that (door, machine parts, engine
 * sound) work on the component it returns. Garage-dressed classes also look up the "Wheels" child
 * by name, so the wheels must exist before the component is added. Rig reuses the same assembly
 * and adds a keyboard driver.
 */
using Plane = Wheelhouse.Vehicles.Missions.Plane;
using System.Numerics;
using Wheelhouse.Content.GarageParts;

namespace Wheelhouse.Content.Vehicles;

/// <summary>
/// The ten mission vehicles as content pieces "Vehicle/{name}": one rigid body with a body box, four wheel colliders,
/// wheel meshes that follow them, intact and wrecked looks, guidance arrows with their line and effects.
/// </summary>
public static class VehiclePieces
{
    public const string Folder = "Vehicle/";

    public static void Register()
    {
        // The build runs only when the prefab's callback is called with a root; each callback
        // keeps its own design, as the loop variable is new on every pass.
        foreach (var design in VehicleCatalog.All)
            Assets.RegisterPrefab(Folder + design.Name, root => Build(root, design));
    }

    /// <summary>
    /// A vehicle for the test rig: the same body, wheels and fork-lift forks, driven by the keyboard driver, with none
    /// of the mission vehicles' level work.
    /// </summary>
    public static NewCarController Rig(SceneObject root, string name)
    {
        // First throws if no design has exactly this name, so callers must pass a catalogue name.
        Build(root, VehicleCatalog.All.First(d => d.Name == name), mission: false);
        // Cannot be null here: whichever class the name selects, Build has added a
        // NewCarController or a subclass of it.
        var car = root.GetComponent<NewCarController>()!;
        // Added switched off, so the keyboard does not drive the car until the caller enables it.
        root.AddComponent<NewCarUserControl>(u => u.enabled = false);
        return car;
    }

    static void Build(SceneObject root, VehicleDesign design, bool mission = true)
    {
        root.tag = "Player";
        var t = root.transform;
        var body = root.AddComponent<Rigidbody>(b =>
        {
            b.mass = design.Mass;
            b.interpolation = RigidbodyInterpolation.Interpolate;
        });
        var box = root.AddComponent<BoxCollider>(c =>
        {
            // Lifts the box so that its underside keeps the design's clearance. With a clearance
            // of 0.32 and a height of 1.2, the centre is at 0.92 and the underside at 0.32.
            c.center = new Vector3(0f, design.BodyLift, 0f);
            c.size = design.BodySize;
        });
        // A separate trigger with its own tag, as the root is tagged "Player". The 0.2 is added to
        // each dimension, so it reaches 0.1 past the solid box on every side.
        var sensor = new SceneObject("CoinSensor", t) { tag = "Vehicle" };
        sensor.transform.localPosition = new Vector3(0f, design.BodyLift, 0f);
        sensor.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.size = design.BodySize + new Vector3(0.2f); });

        var intact = new SceneObject("Intact", t);
        intact.transform.localPosition = new Vector3(0f, design.BodyLift, 0f);
        // The parent sits at the box collider's centre, which is the origin the design's Body
        // callback draws from.
        var look = VehicleLook.Build(intact.transform, design);
        var wreck = BuildWreck(t, design);

        var (colliders, meshes) = BuildWheels(t, design);
        // Both arrows stand on the centre line, clear of the body. With a wheelbase of 3 and a
        // length of 4.8 the distance is 1.5 + 1.2 + 1.2 = 3.9, which is 1.5 beyond the bumper at
        // 2.4. The second arrow mirrors it behind and is turned by 180 degrees.
        var arrowUp = Arrow(t, "ArrowUp", design.Wheelbase * 0.5f + design.BodySize.Z * 0.25f + 1.2f, Color.Hex("#4CFF7A"), 0f);
        var arrowDown = Arrow(t, "ArrowDown", -(design.Wheelbase * 0.5f + design.BodySize.Z * 0.25f + 1.2f), Color.Hex("#FFB13B"), 180f);
        GuidanceLine.Build(t, arrowUp, arrowDown);
        var impact = Effects.Impact(t);
        // The height passed is the top of the body box: its centre plus half its height.
        var smoke = Effects.WreckSmoke(t, design.BodyLift + design.BodySize.Y * 0.5f);

        var car = AddMissionVehicle(root, design.Name, look, intact.transform, c =>
        {
            c.StageType = design.Name;
            c.colWheels = 4;
            c.m_CarSteerType = design.Steer;
            c.m_SpeedType = design.SpeedUnit;
            c.m_CarDriveType = design.Drive;
            c.m_WheelColliders = colliders;
            c.m_WheelMeshes = meshes;
            c.m_CentreOfMassOffset = design.CentreOfMass;
            c.m_MaximumSteerAngle = design.MaxSteer;
            c.m_SteerHelper = design.SteerHelper;
            c.m_TractionControl = design.TractionControl;
            c.m_FullTorqueOverAllWheels = design.Torque;
            c.m_ReverseTorque = design.ReverseTorque;
            c.m_Downforce = design.Downforce;
            c.m_SlipLimit = design.SlipLimit;
            c.m_BrakeTorque = design.BrakeTorque;
            c.linevolangUp = arrowUp;
            c.linevolangDown = arrowDown;
            c.m_activeObject = intact;
            c.m_dieObject = wreck;
            c.m_box = box;
            c.vfx = impact;
            c.m_vfx_die = smoke;
        });
        // Tests the class actually created, so it has to follow AddMissionVehicle.
        if (car is Bus or Taxi) AddDoor(car, t, design);
        MachineParts.Fit(car, intact.transform, design);
        var hum = root.AddComponent<AudioSource>(a => a.loop = true);
        // Pitch falls with mass between fixed ends: 1200 gives 1.05 - 0.075 = 0.975, anything up
        // to 800 stays at 1, and from 5600 upwards it is held at 0.7.
        root.AddComponent<EngineSound>(e =>
        {
            e.car = car;
            e.source = hum;
            e.idleVolume = SoundMix.EngineIdle;
            e.throttleVolume = SoundMix.EngineThrottle;
            // Heavy vehicles rumble lower than the cars.
            e.idlePitch = Math.Clamp(1.05f - design.Mass / 16000f, 0.7f, 1f);
        });
    }

    /// <summary>Where passengers step out, on the kerb side, and their sparkle.</summary>
    static void AddDoor(NewCarController car, Transform root, VehicleDesign design)
    {
        var door = new SceneObject("OutputPoint", root).transform;
        // Stands 0.6 outside the body's +X side at ground height, a quarter of the length ahead of
        // the middle. A body 2.5 wide and 8 long puts it at (1.85, 0, 2).
        door.localPosition = new Vector3(design.BodySize.X * 0.5f + 0.6f, 0f, design.BodySize.Z * 0.25f);
        var sparkle = Effects.Sparkle(root);
        switch (car)
        {
            case Bus bus: bus.OutputPoint = door; bus.vfx_active = sparkle; break;
            case Taxi taxi: taxi.OutputPoint = door; taxi.vfx_active = sparkle; break;
        }
    }

    /// <summary>The mission vehicle class of each piece; the garage-dressed ones start on their stock wheel set.</summary>
    static NewCarController AddMissionVehicle(SceneObject root, string name, VehicleLook look, Transform body, Action<NewCarController> setup)
    {
        // Runs the common setup, then the garage fields. Being written against GarageVehicle, the
        // one delegate serves each class derived from it.
        Action<GarageVehicle> dressed = v =>
        {
            setup(v);
            // Finds the object by the name BuildWheels gives it; renaming it there would leave
            // both fields null without an error.
            v.DefaultWheel = v.wheelController = root.transform.Find("Wheels")?.sceneObject;
            // Wheel sets are placed relative to the vehicle's origin on the ground, the other two
            // pages relative to the body's centre.
            v.spawnPoints[GarageVehicle.WheelPage] = root.transform;
            v.spawnPoints[GarageVehicle.AttachmentPage] = body;
            v.spawnPoints[GarageVehicle.BodyOrCargoPage] = body;
            v.defaulMaterial = look.Paint;
            v.newColor = look.Paints;
            v.DefaultBody = look.StockBody;
            v.VanAttachment = look.StockAttachment;
            v.VanCargo = look.StockCargo;
        };
        // A catalogue name without an arm here still drives, as a plain NewCarController without
        // garage fields.
        return name switch
        {
            "Truck" => root.AddComponent<Truck>(dressed),
            "Bus" => root.AddComponent<Bus>(dressed),
            "TowTruck" => root.AddComponent<TowTruck>(dressed),
            "PickupTruck" => root.AddComponent<PickupTruck>(dressed),
            "Palma" => root.AddComponent<Palma>(dressed),
            "Taxi" => root.AddComponent<Taxi>(setup),
            "Police" => root.AddComponent<Police>(setup),
            "Forklift" => root.AddComponent<Forklift>(setup),
            "LadderTruck" => root.AddComponent<LadderTruck>(setup),
            "Plane" => root.AddComponent<Plane>(setup),
            _ => (NewCarController)root.AddComponent<NewCarController>(setup),
        };
    }

    /// <summary>
    /// Colliders and visible wheels hang under separate parents, so the "Wheels" object handed to
    /// the garage fields holds no colliders. Entry i of the names and of the points describes the
    /// same wheel.
    /// </summary>
    static (WheelCollider?[] colliders, SceneObject?[] meshes) BuildWheels(Transform root, VehicleDesign design)
    {
        var colliders = new WheelCollider?[4];
        var wheelSet = new SceneObject("Wheels", root);
        var colliderSet = new SceneObject("WheelColliders", root);
        var points = WheelSets.Points(design);
        for (int i = 0; i < 4; i++)
        {
            var holder = new SceneObject(WheelSets.Names[i], colliderSet.transform);
            // The 0.15 lift is half the suspension distance of 0.3 set below.
            holder.transform.localPosition = points[i] + new Vector3(0f, 0.15f, 0f);
            colliders[i] = holder.AddComponent<WheelCollider>(w =>
            {
                w.radius = design.WheelRadius;
                w.suspensionDistance = 0.3f;
            });
        }
        var meshes = WheelSets.Stock(wheelSet.transform, design);
        return (colliders, meshes);
    }

    static SceneObject BuildWreck(Transform root, VehicleDesign design)
    {
        var wreck = new SceneObject("Wreck", root);
        // Sits lower than the intact body, at 0.8 of its height: a lift of 0.92 becomes 0.736.
        wreck.transform.localPosition = new Vector3(0f, design.BodyLift * 0.8f, 0f);
        var s = design.BodySize;
        Shapes.Box(wreck.transform, "Shell", Vector3.Zero, new Vector3(s.X, s.Y * 0.6f, s.Z * 0.95f), Color.Hex("#3A3634"), new Vector3(0f, 0f, 4f));
        // Centred at 0.3 of the body height, which is the shell's top face before tilting, so
        // about half of it sinks into the shell.
        Shapes.Box(wreck.transform, "Crumple", new Vector3(0f, s.Y * 0.3f, s.Z * 0.3f), new Vector3(s.X * 0.8f, s.Y * 0.3f, s.Z * 0.3f), Color.Hex("#55504B"), new Vector3(12f, 0f, -6f));
        // Starts hidden; it is a sibling of "Intact", so either can be shown without the other.
        wreck.SetActive(false);
        return wreck;
    }

    /// <summary>
    /// Returns the unrotated pivot and puts the yaw on a child, so code that turns the pivot does
    /// not overwrite the arrow's built-in direction.
    /// </summary>
    static SceneObject Arrow(Transform root, string name, float z, Color color, float yaw)
    {
        var pivot = new SceneObject(name, root);
        // High enough to clear the road surface when the suspension settles.
        pivot.transform.localPosition = new Vector3(0f, 0.15f, z);
        var shaft = new SceneObject("Shape", pivot.transform);
        shaft.transform.localEulerAngles = new Vector3(0f, yaw, 0f);
        var translucent = color.WithAlpha(0.55f);
        Shapes.Box(shaft.transform, "Shaft", new Vector3(0f, 0f, 0.45f), new Vector3(0.22f, 0.03f, 0.9f), translucent);
        // The two head bars turn inwards by 40 degrees. Half a bar, 0.3, covers about 0.19
        // sideways and 0.23 forwards, so they meet near the centre line at about z = 1.18.
        Shapes.Box(shaft.transform, "HeadL", new Vector3(-0.17f, 0f, 0.95f), new Vector3(0.18f, 0.03f, 0.6f), translucent, new Vector3(0f, 40f, 0f));
        Shapes.Box(shaft.transform, "HeadR", new Vector3(0.17f, 0f, 0.95f), new Vector3(0.18f, 0.03f, 0.6f), translucent, new Vector3(0f, -40f, 0f));
        return pivot;
    }
}
