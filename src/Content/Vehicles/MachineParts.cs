/*
 * Builds the moving gear of three machines out of primitive shapes and wires it to the controllers
 * that drive it. Fit picks the builder: by controller type for the tow truck and the water cannon,
 * by design name for the fork-lift. A builder makes empty pivot objects, hangs shapes on them, and
 * gives references to those pivots to a controller on the car's own object, so the hierarchy and
 * the pivot positions decide how the parts move. Panel adds the side lever to the first two.
 * Positions are local to the body's centre, while the fork limits are heights above flat ground.
 */
using System.Numerics;

namespace Wheelhouse.Content.Vehicles;

/// <summary>
/// The working parts of the machine vehicles, built onto their bodies: the tow truck's yawing crane with its
/// telescopic arm, hook holder and magnet; the fire truck's turret, hose joints and water jet; the fork-lift's
/// mast and forks. Each machine also gets the 3D control panel its lever screen works: a lever ("MachineLever")
/// and a press button ("MachinePress").
/// </summary>
static class MachineParts
{
    public const string LeverName = "MachineLever", PressName = "MachinePress";
    public const string TowJoystick = "TowTruck", HoseJoystick = "Palma";

    static readonly Color Crane = Color.Hex("#FFD23F"), Steel = Color.Hex("#C9D1D9"), Dark = Color.Hex("#26262B"), Signal = Color.Hex("#FF3B30");

    /// <summary>Fits the parts of <paramref name="car"/>'s kind onto its body (<paramref name="intact"/>: origin at the body's centre).</summary>
    public static void Fit(NewCarController car, Transform intact, VehicleDesign design)
    {
        switch (car)
        {
            case TowTruck: TowCrane(car, intact, design); break;
            case Palma palma: WaterCannon(palma, intact, design); break;
        }
        // The fork-lift has no case of its own above, so it is recognised by its catalogue name;
        // renaming that design would leave it without forks.
        if (design.Name == "Forklift") Forks(car, intact, design);
    }

    /// <summary>World heights on flat ground, for parts whose limits are world heights.</summary>
    static float Ground(VehicleDesign design) => -design.BodyLift;

    static void TowCrane(NewCarController car, Transform intact, VehicleDesign design)
    {
        var z = design.BodySize;
        // deckTop is the top face of the Deck box in VehicleCatalog.TowTruck, which is centred at
        // -0.3 of the height and 0.35 thick: for a height of 2.3 it is -0.69 + 0.175 = -0.515.
        // Change the two together, or the turret floats or sinks.
        float deckTop = -z.Y * 0.3f + 0.175f, pivotY = 1.0f, pivotZ = -1.6f;
        Shapes.Cylinder(intact, "CraneTurret", new(0f, deckTop + 0.2f, pivotZ), new(1.3f, 0.4f, 1.3f), Crane);
        Shapes.Box(intact, "CraneColumn", new(0f, (deckTop + pivotY) * 0.5f + 0.1f, pivotZ), new(0.55f, pivotY - deckTop, 0.55f), Crane);

        var boom = new SceneObject("Boom", intact);
        boom.transform.localPosition = new(0f, pivotY, pivotZ);
        Shapes.Box(boom.transform, "Sleeve", new(0f, 0f, 0.65f), new(0.5f, 0.5f, 3.3f), Crane);
        Shapes.Box(boom.transform, "SleeveBand", new(0f, 0f, 2.2f), new(0.54f, 0.54f, 0.2f), Dark);
        Shapes.Box(boom.transform, "Ram", new(0f, -0.32f, 0.2f), new(0.16f, 0.16f, 1.6f), Steel);

        // The arm's origin is at its tip and the beam runs 3.2 back from it. Its z of 1 equals
        // firstPoint below; at endPoint, 5.5, the beam's back end would be at 2.3, exactly the
        // sleeve's front end, so a longer reach would pull it clear.
        var arm = new SceneObject("Arm", boom.transform);
        arm.transform.localPosition = new(0f, 0f, 1f);
        Shapes.Box(arm.transform, "Beam", new(0f, 0f, -1.6f), new(0.34f, 0.34f, 3.2f), Color.Hex("#F2A900"));
        Shapes.Box(arm.transform, "Tip", new(0f, 0f, 0f), new(0.42f, 0.42f, 0.3f), Dark);

        var holder = new SceneObject("HookHolder", arm.transform);
        Shapes.Box(holder.transform, "Pulley", new(0f, -0.22f, 0f), new(0.12f, 0.3f, 0.3f), Steel);
        Shapes.Box(holder.transform, "Cable", new(0f, -0.45f, 0f), new(0.05f, 0.5f, 0.05f), Dark);
        // The height of -0.75 set below is also the first and last key of the Done clip, so the
        // clip starts and ends without a jump. HookRelease looks for the load among this object's
        // children.
        var magnet = new SceneObject("Magnet", holder.transform) { tag = "VehicleMagnet" };
        magnet.transform.localPosition = new(0f, -0.75f, 0f);
        Shapes.Cylinder(magnet.transform, "Plate", Vector3.Zero, new(0.9f, 0.18f, 0.9f), Signal);
        Shapes.Cylinder(magnet.transform, "Core", new(0f, 0.12f, 0f), new(0.4f, 0.1f, 0.4f), Dark);
        // The pull reaches below the plate, so the magnet takes a car it is lowered over.
        magnet.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.center = new(0f, -0.35f, 0f); c.size = new(1f, 0.8f, 1f); });

        var spot = Shapes.Cylinder(magnet.transform, "HookSpot", Vector3.Zero, new(1.1f, 0.02f, 1.1f), Crane);
        spot.SetActive(false);

        var dropPose = new SceneObject("DropPose", boom.transform);
        // The animator sits on the boom because the clip's path, Arm/HookHolder/Magnet, starts
        // from here; renaming one of those objects breaks the dip.
        var done = boom.AddComponent<Animator>(a => a.controller = HookDrop);
        // HookRelease waits 0.5 seconds after Done, the time of the clip's lowest key at -1.3, so
        // the two have to change together.
        magnet.AddComponent<HookRelease>(r => r.crane = done);

        Panel(intact, new(z.X * 0.5f + 0.08f, -0.2f, -0.4f), withPress: true);
        var crane = car.sceneObject.AddComponent<TowTruckControll>(c =>
        {
            c.rotateBoom = boom;
            c.moveArm = arm;
            c.StartPoint = holder.transform;
            c.EndPoint = dropPose;
            c.RotateObjectTowTruck = holder.transform;
            c._anim = done;
            c.timeDelay = 1f;
            c.isEndState = true;
            c.nameJoystick = TowJoystick;
            c.rotationSpeed = 2f;
            c.firstPoint = 1f;
            c.endPoint = 5.5f;
            c.moveSpeed = 0.05f;
        });
        magnet.AddComponent<HookSpot>(h => { h.crane = crane; h.spot = spot; });
    }

    /// <summary>The crane's "Done" animation: the hook dips to set its load down.</summary>
    static readonly AnimatorController HookDrop = new AnimatorController()
        .Add(new AnimationClip("Rest"), isDefault: true)
        .Add(new AnimationClip("Done")
            .Track(AnimatedProperty.PositionY, new AnimationCurve(new Keyframe(0f, -0.75f), new Keyframe(0.5f, -1.3f), new Keyframe(1.2f, -0.75f)), "Arm/HookHolder/Magnet"))
        .When("Done", new AnimatorCondition("Done", ConditionMode.If));

    static void WaterCannon(Palma palma, Transform intact, VehicleDesign design)
    {
        var z = design.BodySize;
        Shapes.Cylinder(intact, "CannonBase", new(0f, 1.0f, -1.2f), new(0.8f, 0.3f, 0.8f), Dark);
        var turret = new SceneObject("Turret", intact);
        turret.transform.localPosition = new(0f, 1.35f, -1.2f);
        Shapes.Sphere(turret.transform, "Swivel", Vector3.Zero, new(0.5f, 0.5f, 0.5f), Steel);
        // Yaw and pitch are separate nested pivots, so raising the hose does not disturb its
        // heading; the barrel, the nozzle and the jet follow both.
        var yaw = new SceneObject("HoseYaw", turret.transform);
        var pitch = new SceneObject("HosePitch", yaw.transform);
        Shapes.Cylinder(pitch.transform, "Barrel", new(0f, 0f, 0.6f), new(0.22f, 1.2f, 0.22f), Steel, new(90f, 0f, 0f));
        Shapes.Cylinder(pitch.transform, "Nozzle", new(0f, 0f, 1.25f), new(0.3f, 0.18f, 0.3f), Signal, new(90f, 0f, 0f));
        var jet = new SceneObject("Water", pitch.transform);
        jet.transform.localPosition = new(0f, 0f, 1.35f);
        jet.AddComponent<ParticleSystem>(p =>
        {
            // The preset comes first, since the values set after it replace its own.
            ParticlePresets.WaterJet(p);
            p.startSpeed = 17f;
            p.gravityModifier = 0.55f;
            p.startSize = 0.45f;
            p.endSize = 1.2f;
            p.collision = true;
        });
        jet.AddComponent<ParticlesController>();
        var splash = jet.AddComponent<AudioSource>(a => a.loop = true);
        jet.AddComponent<LoopSound>(l => { l.source = splash; l.clipPath = SoundPieces.SfxFolder + "/" + SoundEffects.Water; l.volume = SoundMix.Water; });
        Panel(intact, new(z.X * 0.5f + 0.08f, -0.1f, -0.2f), withPress: false);
        palma.sceneObject.AddComponent<PalmaController>(p =>
        {
            p.nameJoystick = HoseJoystick;
            p.ObjectRotate = turret.transform;
            p.rotationSpeed = 45f;
            p.rotationThreshold = 1f;
            p.voixit = jet;
            p.voicuuhoaTransform = yaw;
            p.voicuuhoaTransform2 = pitch;
        });
    }

    static void Forks(NewCarController car, Transform intact, VehicleDesign design)
    {
        var z = design.BodySize;
        // The ground's local y is negative, since the body's origin sits BodyLift above it; adding
        // a height above ground to it gives a local position.
        float ground = Ground(design), front = z.Z * 0.5f + 0.05f;
        foreach (float x in new[] { -0.45f, 0.45f })
            Shapes.Box(intact, "OuterRail", new(x, ground + 1.2f, front), new(0.1f, 2.2f, 0.12f), Dark);
        Shapes.Box(intact, "MastTop", new(0f, ground + 2.25f, front), new(1.0f, 0.1f, 0.12f), Dark);

        // Used twice: with ground added as the local start position, and without it as the
        // controller's lower limit, since the limits are world heights. With one constant for
        // both, the parts start exactly at their lowest point.
        const float mastRest = 1.35f, forkRest = 0.12f;
        var mast = new SceneObject("Mast", intact);
        mast.transform.localPosition = new(0f, ground + mastRest, front + 0.1f);
        foreach (float x in new[] { -0.33f, 0.33f })
            Shapes.Box(mast.transform, "InnerRail", new(x, 0f, 0f), new(0.08f, 2.2f, 0.08f), Steel);
        Shapes.Box(mast.transform, "Crosshead", new(0f, 1.1f, 0f), new(0.74f, 0.08f, 0.1f), Steel);

        // The fork hangs on the body and not on the mast, as each has its own travel: 0.12 to 3.6
        // for the fork, 1.35 to 2.6 for the mast. At 2.6 the inner rails still begin at 1.5, which
        // is 0.8 below the top of the outer rails.
        var fork = new SceneObject("Fork", intact);
        fork.transform.localPosition = new(0f, ground + forkRest, front + 0.18f);
        var yellow = Color.Hex("#FFC300");
        Shapes.Box(fork.transform, "Carriage", new(0f, 0.45f, 0f), new(0.95f, 0.8f, 0.08f), yellow);
        Shapes.Box(fork.transform, "Guard", new(0f, 0.75f, 0.02f), new(0.95f, 0.06f, 0.1f), Dark);
        foreach (float x in new[] { -0.3f, 0.3f })
            Shapes.Box(fork.transform, "Tine", new(x, 0.02f, 0.6f), new(0.12f, 0.05f, 1.15f), Steel);
        // The mast lever on a console at the driver's right, out beside the roof so the follow camera sees it work.
        Shapes.Box(intact, "LeverConsole", new(0.66f, 0.06f, 0.15f), new(0.2f, 0.12f, 0.24f), Dark);
        var lever = new SceneObject("MastLever", intact);
        lever.transform.localPosition = new(0.7f, 0.1f, 0.15f);
        Shapes.Box(lever.transform, "Stick", new(0f, 0.22f, 0f), new(0.06f, 0.44f, 0.06f), Steel);
        Shapes.Sphere(lever.transform, "Knob", new(0f, 0.46f, 0f), new(0.16f, 0.16f, 0.16f), Signal);
        car.sceneObject.AddComponent<ForkController>(f =>
        {
            f.lever = lever.transform;
            f.fork = fork.transform;
            f.mast = mast.transform;
            f.speedTranslate = 0.9f;
            f.minY = new(0f, forkRest, 0f);
            f.maxY = new(0f, 3.6f, 0f);
            f.minYmast = new(0f, mastRest, 0f);
            f.maxYmast = new(0f, 2.6f, 0f);
        });
    }

    /// <summary>
    /// The machine's control panel on the vehicle's side: a lever that tilts with the screen lever and, for a machine
    /// whose screen has one, the press button; big enough to be seen working from the follow camera.
    /// </summary>
    static void Panel(Transform intact, Vector3 at, bool withPress)
    {
        var panel = new SceneObject("ControlPanel", intact);
        panel.transform.localPosition = at;
        panel.transform.localEulerAngles = new(0f, 90f, 0f);
        // Scaled so the press button's travel (1.25 units) is a hand's push.
        panel.transform.localScale = new Vector3(0.2f);
        Shapes.Box(panel.transform, "Plate", Vector3.Zero, new(6f, 5f, 1f), Dark);
        // The pivot lies on the plate's face (half of its thickness of 1) with the stick rising
        // from it, so the lever tilts about its foot. Without a button it stands in the middle.
        var lever = new SceneObject(LeverName, panel.transform);
        lever.transform.localPosition = new(withPress ? -1.5f : 0f, 0f, 0.5f);
        Shapes.Box(lever.transform, "Stick", new(0f, 1.6f, 0f), new(0.4f, 3.2f, 0.4f), Steel);
        Shapes.Sphere(lever.transform, "Knob", new(0f, 3.3f, 0f), new(1.1f, 1.1f, 1.1f), Signal);
        if (!withPress) return;
        // The mount turns the button's own y axis to point out of the plate, so the button can be
        // pushed along its local y, starting from 0; after scaling, 1.25 units of travel are 0.25.
        var pressMount = new SceneObject("PressMount", panel.transform);
        pressMount.transform.localPosition = new(1.6f, 0.6f, 0.5f);
        pressMount.transform.localEulerAngles = new(90f, 0f, 0f);
        var press = new SceneObject(PressName, pressMount.transform);
        Shapes.Cylinder(press.transform, "Cap", Vector3.Zero, new(1.6f, 0.8f, 1.6f), Color.Hex("#2FD27A"));
    }
}
