using System.Numerics;
using Wheelhouse.Engine;

namespace Wheelhouse.Pieces.Vehicles;

/// <summary>
/// The ten mission vehicles as content pieces "Vehicle/{name}": one rigid body with a body box, four wheel colliders,
/// wheel meshes that follow them, intact and wrecked looks, guidance arrows with their line and effects.
/// </summary>
public static class VehiclePieces
{
    public const string Folder = "Vehicle/";

    public static void Register()
    {
        foreach (var spec in VehicleCatalog.All)
            Assets.RegisterPrefab(Folder + spec.Name, root => Build(root, spec));
    }

    static void Build(SceneObject root, VehicleSpec spec)
    {
        root.tag = "Player";
        var t = root.transform;
        var body = root.AddComponent<Rigidbody>(b =>
        {
            b.mass = spec.Mass;
            b.interpolation = RigidbodyInterpolation.Interpolate;
        });
        var box = root.AddComponent<BoxCollider>(c =>
        {
            c.center = new Vector3(0f, spec.BodyLift, 0f);
            c.size = spec.BodySize;
        });
        var sensor = new SceneObject("CoinSensor", t) { tag = "Vehicle" };
        sensor.transform.localPosition = new Vector3(0f, spec.BodyLift, 0f);
        sensor.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.size = spec.BodySize + new Vector3(0.2f); });

        var intact = new SceneObject("Intact", t);
        intact.transform.localPosition = new Vector3(0f, spec.BodyLift, 0f);
        spec.Body(intact.transform, spec);
        var wreck = BuildWreck(t, spec);

        var (colliders, meshes) = BuildWheels(t, spec);
        var arrowUp = Arrow(t, "ArrowUp", spec.Wheelbase * 0.5f + spec.BodySize.Z * 0.25f + 1.2f, Color.Hex("#4CFF7A"), 0f);
        var arrowDown = Arrow(t, "ArrowDown", -(spec.Wheelbase * 0.5f + spec.BodySize.Z * 0.25f + 1.2f), Color.Hex("#FFB13B"), 180f);
        GuidanceLine.Build(t, arrowUp, arrowDown);
        var impact = Effects.Impact(t);
        var smoke = Effects.WreckSmoke(t, spec.BodyLift + spec.BodySize.Y * 0.5f);

        AddMissionVehicle(root, spec.Name, c =>
        {
            c.StageType = spec.Name;
            c.colWheels = 4;
            c.m_CarSteerType = spec.Steer;
            c.m_CarDriveType = spec.Drive;
            c.m_WheelColliders = colliders;
            c.m_WheelMeshes = meshes;
            c.m_CentreOfMassOffset = spec.CentreOfMass;
            c.m_MaximumSteerAngle = spec.MaxSteer;
            c.m_SteerHelper = spec.SteerHelper;
            c.m_TractionControl = spec.TractionControl;
            c.m_FullTorqueOverAllWheels = spec.Torque;
            c.m_ReverseTorque = spec.ReverseTorque;
            c.m_Downforce = spec.Downforce;
            c.m_SlipLimit = spec.SlipLimit;
            c.m_BrakeTorque = spec.BrakeTorque;
            c.linevolangUp = arrowUp;
            c.linevolangDown = arrowDown;
            c.m_activeObject = intact;
            c.m_dieObject = wreck;
            c.m_box = box;
            c.vfx = impact;
            c.m_vfx_die = smoke;
        });
    }

    /// <summary>The mission vehicle class of each piece; the garage-dressed ones start on their stock wheel set.</summary>
    static void AddMissionVehicle(SceneObject root, string name, Action<NewCarController> setup)
    {
        Action<GarageVehicle> dressed = v =>
        {
            setup(v);
            v.DefaultWheel = v.wheelController = root.transform.Find("Wheels")?.sceneObject;
            for (int i = 0; i < v.spawnPoints.Length; i++) v.spawnPoints[i] = root.transform;
        };
        _ = name switch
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

    static (WheelCollider?[] colliders, SceneObject?[] meshes) BuildWheels(Transform root, VehicleSpec spec)
    {
        var colliders = new WheelCollider?[4];
        var meshes = new SceneObject?[4];
        var wheelSet = new SceneObject("Wheels", root);
        var colliderSet = new SceneObject("WheelColliders", root);
        float halfBase = spec.Wheelbase * 0.5f, halfTrack = spec.Track * 0.5f;
        Vector3[] points =
        [
            new(-halfTrack, spec.WheelRadius, halfBase), new(halfTrack, spec.WheelRadius, halfBase),
            new(-halfTrack, spec.WheelRadius, -halfBase), new(halfTrack, spec.WheelRadius, -halfBase),
        ];
        string[] names = ["FrontLeft", "FrontRight", "RearLeft", "RearRight"];
        for (int i = 0; i < 4; i++)
        {
            var holder = new SceneObject(names[i], colliderSet.transform);
            holder.transform.localPosition = points[i] + new Vector3(0f, 0.15f, 0f);
            colliders[i] = holder.AddComponent<WheelCollider>(w =>
            {
                w.radius = spec.WheelRadius;
                w.suspensionDistance = 0.3f;
            });
            meshes[i] = WheelMesh(wheelSet.transform, names[i], points[i], spec, mirrored: i % 2 == 0);
        }
        return (colliders, meshes);
    }

    static SceneObject WheelMesh(Transform parent, string name, Vector3 at, VehicleSpec spec, bool mirrored)
    {
        var wheel = new SceneObject(name, parent);
        wheel.transform.localPosition = at;
        float d = spec.WheelRadius * 2f;
        Shapes.Cylinder(wheel.transform, "Tyre", Vector3.Zero, new Vector3(d, spec.WheelWidth, d), spec.Tyre, new Vector3(0f, 0f, 90f));
        float side = (mirrored ? -1f : 1f) * (spec.WheelWidth * 0.5f + 0.01f);
        Shapes.Cylinder(wheel.transform, "Hub", new Vector3(side, 0f, 0f), new Vector3(d * 0.55f, 0.04f, d * 0.55f), spec.Hub, new Vector3(0f, 0f, 90f));
        Shapes.Box(wheel.transform, "Spoke", new Vector3(side * 1.05f, 0f, 0f), new Vector3(0.05f, d * 0.5f, 0.08f), spec.Tyre);
        return wheel;
    }

    static SceneObject BuildWreck(Transform root, VehicleSpec spec)
    {
        var wreck = new SceneObject("Wreck", root);
        wreck.transform.localPosition = new Vector3(0f, spec.BodyLift * 0.8f, 0f);
        var s = spec.BodySize;
        Shapes.Box(wreck.transform, "Shell", Vector3.Zero, new Vector3(s.X, s.Y * 0.6f, s.Z * 0.95f), Color.Hex("#3A3634"), new Vector3(0f, 0f, 4f));
        Shapes.Box(wreck.transform, "Crumple", new Vector3(0f, s.Y * 0.3f, s.Z * 0.3f), new Vector3(s.X * 0.8f, s.Y * 0.3f, s.Z * 0.3f), Color.Hex("#55504B"), new Vector3(12f, 0f, -6f));
        wreck.SetActive(false);
        return wreck;
    }

    static SceneObject Arrow(Transform root, string name, float z, Color color, float yaw)
    {
        var pivot = new SceneObject(name, root);
        // High enough to clear the road surface when the suspension settles.
        pivot.transform.localPosition = new Vector3(0f, 0.15f, z);
        var shaft = new SceneObject("Shape", pivot.transform);
        shaft.transform.localEulerAngles = new Vector3(0f, yaw, 0f);
        var translucent = color.WithAlpha(0.55f);
        Shapes.Box(shaft.transform, "Shaft", new Vector3(0f, 0f, 0.45f), new Vector3(0.22f, 0.03f, 0.9f), translucent);
        Shapes.Box(shaft.transform, "HeadL", new Vector3(-0.17f, 0f, 0.95f), new Vector3(0.18f, 0.03f, 0.6f), translucent, new Vector3(0f, 40f, 0f));
        Shapes.Box(shaft.transform, "HeadR", new Vector3(0.17f, 0f, 0.95f), new Vector3(0.18f, 0.03f, 0.6f), translucent, new Vector3(0f, -40f, 0f));
        return pivot;
    }
}
