using System.Numerics;

namespace Wheelhouse.Content.Levels;

/// <summary>The built-in level pieces: grass, roads with kerbs and a centre line, props, goal zones and coins.</summary>
static class Scenery
{
    const float RoadTop = 0.045f;
    // Every road shares these, so a level's hundreds of kerb pieces and dashes draw in a handful of batches.
    static readonly Material Asphalt = new(ToyPalette.Asphalt, "Asphalt"), LineWhite = new(ToyPalette.LaneWhite, "Dash");
    static readonly Material KerbRed = new(ToyPalette.KerbRed, "KerbRed"), KerbWhite = new(ToyPalette.Kerb, "KerbWhite");

    public static void Ground(Transform root, GroundData ground)
    {
        var grass = new Material(ground.Color, "Ground") { mainTexture = GroundTexture.Grass.Value, mainTextureScale = ground.Size / GroundTexture.TileMetres };
        var o = Flat(Shapes.Box(root, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(ground.Size.X, 1f, ground.Size.Y), grass));
        o.tag = "Ground";
        o.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Ground and road surfaces cast no shadow: it could fall on nothing, and drawing them into the sun's depth
    /// picture would cover all of it.
    /// </summary>
    static SceneObject Flat(SceneObject o)
    {
        o.GetComponent<MeshRenderer>()!.castShadows = false;
        return o;
    }

    /// <summary>
    /// A road's asphalt, centre line and kerbs; a kerb piece that would stand on another of <paramref name="roads"/>'
    /// asphalt is left out, so junctions stay open.
    /// </summary>
    public static SceneObject Road(Transform root, LevelObject road, IReadOnlyList<LevelObject> roads)
    {
        bool Crossed(Vector2 at) => roads.Any(r => r != road && OnAsphalt(r, at));
        var o = new SceneObject(road.Name, root);
        var p = road.Points;
        float kerbLine = road.Width * 0.5f + KerbWidth * 0.5f;
        for (int i = 0; i + 1 < p.Count; i++)
        {
            var a = p[i]; var b = p[i + 1];
            var d = b - a;
            float length = d.Length();
            if (length < 1e-3f) continue;
            float yaw = MathF.Atan2(d.X, d.Y) * EulerMath.Rad2Deg;
            var mid = (a + b) * 0.5f;
            var segment = new SceneObject("Segment" + i, o.transform);
            segment.transform.localPosition = new Vector3(mid.X, 0f, mid.Y);
            segment.transform.localEulerAngles = new Vector3(0f, yaw, 0f);
            var s = segment.transform;
            Flat(Shapes.Box(s, "Asphalt", new Vector3(0f, RoadTop - 0.025f, 0f), new Vector3(road.Width, 0.05f, length), Asphalt));
            for (float z = -length * 0.5f + 1.5f; z < length * 0.5f - 1f; z += 4f)
                Flat(Shapes.Box(s, "Dash", new Vector3(0f, RoadTop + 0.005f, z + 0.75f), new Vector3(0.18f, 0.01f, 1.5f), LineWhite));
            var dir = d / length;
            if (road.Kerbs) Kerbs(s, kerbLine, length, Bend(p, i, kerbLine), Bend(p, i + 1, kerbLine),
                (x, z) => Crossed(mid + dir * z + new Vector2(dir.Y, -dir.X) * x));
        }
        for (int i = 1; i + 1 < p.Count; i++)
        {
            Flat(Shapes.Cylinder(o.transform, "Joint" + i, new Vector3(p[i].X, RoadTop - 0.026f, p[i].Y), new Vector3(road.Width, 0.05f, road.Width), Asphalt));
            if (road.Kerbs) OuterKerbArc(o.transform, p, i, kerbLine, Crossed);
        }
        return o;
    }

    const float KerbWidth = 0.4f, KerbPiece = 1.5f;

    static bool OnAsphalt(LevelObject road, Vector2 p)
    {
        for (int i = 0; i + 1 < road.Points.Count; i++)
        {
            var a = road.Points[i]; var ab = road.Points[i + 1] - a;
            float t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            if (Vector2.Distance(p, a + ab * t) < road.Width * 0.5f) return true;
        }
        return false;
    }

    /// <summary>
    /// The turn at point <paramref name="i"/> of a road: the side on the inside of the bend (+1 right, −1 left, 0 none)
    /// and how far before the point that side's kerb line meets the next segment's.
    /// </summary>
    static (float innerSide, float trim) Bend(IReadOnlyList<Vector2> p, int i, float kerbLine)
    {
        if (i <= 0 || i >= p.Count - 1) return (0f, 0f);
        var before = Vector2.Normalize(p[i] - p[i - 1]);
        var after = Vector2.Normalize(p[i + 1] - p[i]);
        float cross = before.X * after.Y - before.Y * after.X;
        float angle = MathF.Acos(Math.Clamp(Vector2.Dot(before, after), -1f, 1f));
        if (angle < 0.02f) return (0f, 0f);
        return (cross < 0f ? 1f : -1f, (kerbLine + KerbWidth * 0.5f) * MathF.Tan(angle * 0.5f));
    }

    /// <summary>Red and white kerb pieces down both sides of a segment, leaving out the inner side's overlap at each bend.</summary>
    static void Kerbs(Transform segment, float kerbLine, float length, (float side, float trim) start, (float side, float trim) end,
        Func<float, float, bool> crossed)
    {
        int n = Math.Max(1, (int)(length / KerbPiece));
        float step = length / n;
        foreach (float side in new[] { -1f, 1f })
            for (int i = 0; i < n; i++)
            {
                float from = -length * 0.5f + step * i, to = from + step;
                if (side == start.side && from < -length * 0.5f + start.trim) continue;
                if (side == end.side && to > length * 0.5f - end.trim) continue;
                if (crossed(side * kerbLine, from + step * 0.5f)) continue;
                Shapes.Box(segment, "Kerb", new Vector3(side * kerbLine, 0.06f, from + step * 0.5f), new Vector3(KerbWidth, 0.12f, step), i % 2 == 0 ? KerbRed : KerbWhite);
            }
    }

    /// <summary>Rounds the outside of the bend at point <paramref name="i"/> with kerb pieces on an arc round the point.</summary>
    static void OuterKerbArc(Transform road, IReadOnlyList<Vector2> p, int i, float kerbLine, Func<Vector2, bool> crossed)
    {
        var before = Vector2.Normalize(p[i] - p[i - 1]);
        var after = Vector2.Normalize(p[i + 1] - p[i]);
        var (inner, _) = Bend(p, i, kerbLine);
        if (inner == 0f) return;
        // The right-hand normal of a direction (x, z) is (z, −x); the outside is the other side from the inner one.
        float outer = -inner;
        var from = new Vector2(before.Y, -before.X) * outer;
        var to = new Vector2(after.Y, -after.X) * outer;
        float a0 = MathF.Atan2(from.Y, from.X), a1 = MathF.Atan2(to.Y, to.X);
        float sweep = a1 - a0;
        if (sweep > MathF.PI) sweep -= 2f * MathF.PI;
        if (sweep < -MathF.PI) sweep += 2f * MathF.PI;
        int n = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) * kerbLine / KerbPiece));
        float arc = MathF.Abs(sweep) * kerbLine / n;
        for (int k = 0; k < n; k++)
        {
            float a = a0 + sweep * (k + 0.5f) / n;
            var at = p[i] + kerbLine * new Vector2(MathF.Cos(a), MathF.Sin(a));
            if (crossed(at)) continue;
            float yaw = MathF.Atan2(-MathF.Sin(a), MathF.Cos(a)) * EulerMath.Rad2Deg;
            Shapes.Box(road, "Kerb", new Vector3(at.X, 0.06f, at.Y), new Vector3(KerbWidth, 0.12f, arc * 1.05f), k % 2 == 0 ? KerbWhite : KerbRed,
                new Vector3(0f, yaw, 0f));
        }
    }

    public static SceneObject Prop(Transform root, LevelObject prop)
    {
        var o = new SceneObject(prop.Name, root);
        switch (prop.Kind)
        {
            case ObjectKind.Cylinder: Shapes.Cylinder(o.transform, "Shape", Vector3.Zero, prop.Size, prop.Color); break;
            case ObjectKind.Cone:
                Shapes.Cone(o.transform, "Shape", Vector3.Zero, prop.Size, prop.Color);
                Shapes.Cylinder(o.transform, "Band", new Vector3(0f, prop.Size.Y * 0.05f, 0f), prop.Size * new Vector3(0.5f, 0.12f, 0.5f), Color.White);
                break;
            case ObjectKind.Sphere: Shapes.Sphere(o.transform, "Shape", Vector3.Zero, prop.Size, prop.Color); break;
            default:
                Shapes.Box(o.transform, "Shape", Vector3.Zero, prop.Size, prop.Color);
                Shapes.Box(o.transform, "Stripe", new Vector3(0f, prop.Size.Y * 0.15f, 0f), prop.Size * new Vector3(1.01f, 0.2f, 1.01f), Color.Lerp(prop.Color, Color.White, 0.7f));
                break;
        }
        if (prop.Collider) o.AddComponent<BoxCollider>(c => c.size = prop.Size);
        return o;
    }

    /// <summary>A goal zone: a bright pad with a glowing column, a post at each corner and a bobbing arrow high above.</summary>
    public static SceneObject Zone(Transform root, LevelObject zone)
    {
        var o = new SceneObject(zone.Name, root);
        o.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.size = zone.Size; });
        var size = zone.Size;
        float floor = -size.Y * 0.5f;
        var t = o.transform;
        Glowing(Shapes.Box(t, "Pad", new Vector3(0f, floor + 0.07f, 0f), new Vector3(size.X, 0.02f, size.Z), zone.Color.WithAlpha(0.9f)), zone.Color);
        Glowing(Shapes.Box(t, "Glow", Vector3.Zero, size * new Vector3(0.98f, 1f, 0.98f), zone.Color.WithAlpha(0.3f)), zone.Color);
        var post = new Vector3(0.3f, size.Y, 0.3f);
        for (int i = 0; i < 4; i++)
        {
            float x = (i % 2 == 0 ? -0.5f : 0.5f) * size.X, z = (i < 2 ? -0.5f : 0.5f) * size.Z;
            Glowing(Shapes.Box(t, "Post" + i, new Vector3(x, 0f, z), post, Color.Lerp(zone.Color, Color.White, 0.35f)), zone.Color);
        }
        var arrow = new SceneObject("Arrow", t);
        arrow.transform.localPosition = new Vector3(0f, size.Y * 0.5f + 1.5f, 0f);
        arrow.transform.localScale = new Vector3(1.8f);
        Glowing(Shapes.Box(arrow.transform, "Stem", new Vector3(0f, 0.5f, 0f), new Vector3(0.35f, 1f, 0.35f), zone.Color), zone.Color);
        Glowing(Shapes.Box(arrow.transform, "HeadL", new Vector3(-0.28f, -0.1f, 0f), new Vector3(0.3f, 0.9f, 0.3f), zone.Color, new Vector3(0f, 0f, 45f)), zone.Color);
        Glowing(Shapes.Box(arrow.transform, "HeadR", new Vector3(0.28f, -0.1f, 0f), new Vector3(0.3f, 0.9f, 0.3f), zone.Color, new Vector3(0f, 0f, -45f)), zone.Color);
        arrow.AddComponent<Spinner>(s => { s.degreesPerSecond = 90f; s.bobHeight = 0.4f; });
        return o;
    }

    /// <summary>Lets a part give off a share of its colour, so goals stay bright on their shaded sides.</summary>
    static void Glowing(SceneObject part, Color color)
    {
        if (part.GetComponent<MeshRenderer>() is { } r) r.material.emission = Color.Lerp(Color.Black, color, 0.55f);
    }

    /// <summary>An unseen zone that gives the level camera a new framing when the vehicle drives in.</summary>
    public static SceneObject CameraZone(Transform root, LevelObject zone)
    {
        var o = new SceneObject(zone.Name, root);
        o.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.size = zone.Size; });
        o.AddComponent<RotateArea>(r => { r.CurCam = zone.CameraDistance; r.RoteCam = zone.CameraAngle; });
        return o;
    }

    /// <summary>The pick-up: the coin jumps up, shrinks away and is gone.</summary>
    static readonly AnimatorController CoinPop = new AnimatorController()
        .Add(new AnimationClip("Pop")
            .Track(AnimatedProperty.PositionY, AnimationCurve.EaseInOut(0f, 0f, 0.35f, 1.6f), "Face")
            .Track(AnimatedProperty.ScaleX, AnimationCurve.Linear(0f, 1.3f, 0.35f, 0f), "Face")
            .Track(AnimatedProperty.ScaleY, AnimationCurve.Linear(0f, 1.3f, 0.35f, 0f), "Face")
            .Track(AnimatedProperty.ScaleZ, AnimationCurve.Linear(0f, 1.3f, 0.35f, 0f), "Face")
            .Track(AnimatedProperty.Active, AnimationCurve.Linear(0f, 1f, 0.36f, 0f), "Face"))
        .When("Pop", new AnimatorCondition("Active", ConditionMode.If));

    public static SceneObject Coin(Transform root, LevelObject coin)
    {
        var o = new SceneObject(coin.Name, root);
        o.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.size = new Vector3(1.2f, 1.2f, 1.2f); });
        var face = new SceneObject("Face", o.transform);
        Shapes.Cylinder(face.transform, "Disc", Vector3.Zero, new Vector3(1.1f, 0.2f, 1.1f), ToyPalette.Gold, new Vector3(90f, 0f, 0f));
        Shapes.Cylinder(face.transform, "Rim", Vector3.Zero, new Vector3(0.72f, 0.22f, 0.72f), Color.Hex("#FFE58A"), new Vector3(90f, 0f, 0f));
        face.AddComponent<Spinner>(s => { s.degreesPerSecond = 180f; s.bobHeight = 0.15f; });
        var pop = o.AddComponent<Animator>(a => a.controller = CoinPop);
        o.AddComponent<CoinVfx>(c => { c.m_animator = pop; c.boxCollider = o.GetComponent<BoxCollider>(); });
        return o;
    }
}
