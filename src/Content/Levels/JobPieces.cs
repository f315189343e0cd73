using System.Numerics;

namespace Wheelhouse.Content.Levels;

/// <summary>
/// The placed pieces of the work-machine jobs and the yard: target spots that light up under the broken-down
/// vehicle, fires the hose puts out, hook mount points, kill zones, trailers that hitch themselves, and fork-lift
/// loads on their pallets.
/// </summary>
static class JobPieces
{
    public const string AimPoint = "AimPoint", Tag = "Trailer";
    static readonly Color Spot = Color.Hex("#FFFFFF"), Flame = Color.Hex("#FF6A00"), Ember = Color.Hex("#FFD000");

    /// <summary>A parking bay painted on the ground whose marker glows green while the broken-down vehicle stands in it.</summary>
    public static SceneObject TargetSpot(Transform root, LevelObject o)
    {
        var spot = new SceneObject(o.Name, root);
        var size = o.Size;
        spot.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.center = new(0f, size.Y * 0.5f, 0f); c.size = size; });
        // A little glow keeps the lines bright in shade without washing out the green they turn.
        var marker = new Material(Spot, "SpotMarker") { emission = Color.Hex("#3A3A3A") };
        var t = spot.transform;
        float w = 0.22f;
        Shapes.Box(t, "LineL", new(-size.X * 0.5f, 0.04f, 0f), new(w, 0.03f, size.Z), marker);
        Shapes.Box(t, "LineR", new(size.X * 0.5f, 0.04f, 0f), new(w, 0.03f, size.Z), marker);
        Shapes.Box(t, "LineF", new(0f, 0.04f, size.Z * 0.5f), new(size.X + w, 0.03f, w), marker);
        Shapes.Box(t, "LineB", new(0f, 0.04f, -size.Z * 0.5f), new(size.X + w, 0.03f, w), marker);
        Shapes.Box(t, "Cross1", new(0f, 0.035f, 0f), new(w, 0.03f, size.Z * 0.8f), marker, new(0f, 35f, 0f));
        Shapes.Box(t, "Cross2", new(0f, 0.035f, 0f), new(w, 0.03f, size.Z * 0.8f), marker, new(0f, -35f, 0f));
        if (o.Outlined)
        {
            var outline = spot.AddComponent<Outline>(l => l.OutlineColor = Color.White);
            spot.AddComponent<PlayerTrigger>(p => { p.normaterial = marker; p.m_outline = outline; });
        }
        else spot.AddComponent<PlayTriggerState1b>(p => p.normaterial = marker);
        return spot;
    }

    /// <summary>A fire: a burning pile with flames and smoke, and a tall trigger the hose's water hits.</summary>
    public static SceneObject Fire(Transform root, LevelObject o)
    {
        var fire = new SceneObject(o.Name, root);
        var size = o.Size;
        fire.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.center = new(0f, size.Y * 0.5f, 0f); c.size = size; });
        var t = fire.transform;
        Shapes.Box(t, "Pile", new(0f, 0.25f, 0f), new(size.X * 0.7f, 0.5f, size.Z * 0.7f), Color.Hex("#3E2723"));
        var outer = Shapes.Cone(t, "Blaze", new(0f, 1.05f, 0f), new(size.X * 0.62f, 1.5f, size.Z * 0.62f), Flame);
        outer.GetComponent<MeshRenderer>()!.material.emission = Flame;
        var inner = Shapes.Cone(t, "Core", new(0.1f, 0.95f, 0.05f), new(size.X * 0.34f, 1.1f, size.Z * 0.34f), Ember);
        inner.GetComponent<MeshRenderer>()!.material.emission = Ember;
        var flames = new SceneObject("Flames", t);
        flames.transform.localPosition = new(0f, 0.6f, 0f);
        flames.transform.localEulerAngles = new(-90f, 0f, 0f);
        flames.AddComponent<ParticleSystem>(p =>
        {
            p.maxParticles = 90;
            p.emissionRate = 45f;
            p.lifetime = 0.9f;
            p.startSpeed = 2.6f;
            p.spreadAngle = 20f;
            p.shapeRadius = size.X * 0.3f;
            p.gravityModifier = -0.15f;
            p.startSize = 0.9f;
            p.endSize = 0.15f;
            p.startColor = Ember;
            p.endColor = Color.Hex("#FF3D00").WithAlpha(0f);
            p.additive = true;
        });
        // The hose aims a little above the flames: its water falls on its way there.
        new SceneObject(AimPoint, t).transform.localPosition = new(0f, size.Y * 0.7f, 0f);
        var smoke = new SceneObject("Smoke", t);
        smoke.transform.localPosition = new(0f, 1.8f, 0f);
        smoke.transform.localEulerAngles = new(-90f, 0f, 0f);
        smoke.AddComponent<ParticleSystem>(ParticlePresets.Smoke);
        return fire;
    }

    /// <summary>A mount point the tow hook snaps onto, taking the mount's angles: a steel lug on a post.</summary>
    public static SceneObject MountPoint(Transform root, LevelObject o)
    {
        var mount = new SceneObject(o.Name, root);
        mount.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.size = o.Size; });
        Shapes.Box(mount.transform, "Lug", Vector3.Zero, new(0.4f, 0.4f, 0.4f), Color.Hex("#C9D1D9"));
        mount.AddComponent<TrigerVehiError1b>(m => m.Setup = o.Setup);
        return mount;
    }

    /// <summary>A kill zone: an unseen trigger that destroys whatever carries a "Player" collider driving in.</summary>
    public static SceneObject KillZone(Transform root, LevelObject o)
    {
        var zone = new SceneObject(o.Name, root);
        zone.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.size = o.Size; });
        zone.AddComponent<StageEnd>();
        return zone;
    }

    /// <summary>
    /// A container trailer. Its origin is the kingpin at its front, where its hitch trigger takes the truck that backs
    /// into it (or stands in it from the start) on a hinge; two seconds later the trailer rolls on its own wheels
    /// behind it. Let go, it stands on its landing legs.
    /// </summary>
    public static SceneObject Trailer(Transform root, LevelObject o)
    {
        // Tagged, so the truck it is hitched to does not take it for an obstacle.
        var trailer = new SceneObject(o.Name, root) { tag = Tag };
        var t = trailer.transform;
        var paint = o.Color == Color.White ? Color.Hex("#ECEFF1") : o.Color;
        const float mid = -4.25f;
        Shapes.Box(t, "Box", new(0f, 2.0f, mid), new(2.4f, 2.5f, 7.5f), paint);
        Shapes.Box(t, "Band", new(0f, 1.1f, mid), new(2.42f, 0.25f, 7.52f), Color.Hex("#1B6CA8"));
        Shapes.Box(t, "Chassis", new(0f, 0.6f, mid), new(1.6f, 0.25f, 7.5f), Color.Hex("#26262B"));
        Shapes.Box(t, "Cooler", new(0f, 2.4f, mid + 3.8f), new(1.6f, 1.2f, 0.25f), Color.Hex("#90A4AE"));
        Shapes.Cylinder(t, "Kingpin", new(0f, 0.9f, 0f), new(0.3f, 0.4f, 0.3f), Color.Hex("#607D8B"));
        foreach (float z in new[] { mid - 2.2f, mid - 3.2f })
            foreach (float x in new[] { -0.95f, 0.95f })
            {
                Shapes.Cylinder(t, "Wheel", new(x, 0.5f, z), new(1f, 0.35f, 1f), Color.Hex("#2B2B2E"), new(0f, 0f, 90f));
                var axle = new SceneObject("WheelCollider", t);
                axle.transform.localPosition = new(x, 0.65f, z);
                axle.AddComponent<WheelCollider>(w => { w.radius = 0.5f; w.suspensionDistance = 0.3f; });
            }
        // Its weight sits low over the axles, as a loaded trailer's does, so it follows the truck round a corner upright.
        trailer.AddComponent<Rigidbody>(b => { b.isKinematic = true; b.mass = 1500f; b.centerOfMass = new(0f, 0.4f, mid); });
        trailer.AddComponent<BoxCollider>(c => { c.center = new(0f, 2.0f, mid); c.size = new(2.4f, 2.5f, 7.5f); });
        // Landing legs, clear of the road while the trailer is towed.
        Shapes.Box(t, "Legs", new(0f, 0.5f, mid + 3f), new(1.4f, 0.5f, 0.2f), Color.Hex("#607D8B"));
        trailer.AddComponent<BoxCollider>(c => { c.center = new(0f, 0.45f, mid + 3f); c.size = new(1.6f, 0.4f, 0.3f); });
        trailer.AddComponent<HingeJoint>(h => { h.anchor = new(0f, 1f, 0f); h.axis = Vector3.UnitY; });
        var hitch = new SceneObject("Hitch", t);
        hitch.transform.localPosition = new(0f, 1.2f, 0f);
        // Wide, so a truck that stopped a little askew is still taken.
        hitch.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.size = new(3.2f, 1.6f, 1.2f); });
        trailer.AddComponent<TruckContainerTrailer>();
        return trailer;
    }

    /// <summary>A fork-lift load: a crate strapped to a pallet with room for the tines, which lifts off when forks rise under it.</summary>
    public static SceneObject Load(Transform root, LevelObject o)
    {
        var load = new SceneObject(o.Name, root);
        var t = load.transform;
        var wood = Color.Hex("#C8A165");
        Shapes.Box(t, "Deck", new(0f, 0.16f, 0f), new(1.2f, 0.05f, 1.2f), wood);
        foreach (float x in new[] { -0.5f, 0f, 0.5f })
            Shapes.Box(t, "Block", new(x, 0.07f, 0f), new(0.16f, 0.14f, 1.2f), Color.Hex("#A1887F"));
        var crate = o.Color == Color.White ? Color.Hex("#E0A458") : o.Color;
        Shapes.Box(t, "Crate", new(0f, 0.7f, 0f), new(1.1f, 1.0f, 1.1f), crate);
        Shapes.Box(t, "Strap", new(0f, 0.7f, 0f), new(1.12f, 1.02f, 0.12f), Color.Hex("#D32F2F"));
        return load;
    }
}
