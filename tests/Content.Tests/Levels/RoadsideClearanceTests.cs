/*
 * Reads each level twice, as data for its road segments and as an instantiated object tree for its
 * box colliders, then compares the two on the ground plane. Levels supplies the level numbers from
 * the files on disk. For each collider, Footprint samples the outline, Beside drops points past a
 * road's open ends and Distance measures what remains to the road's centre line. The constructor
 * registers the content before any level is instantiated.
 */
using System.Numerics;

namespace Wheelhouse.Content.Tests.Levels;

/// <summary>
/// A vehicle driven on the asphalt never clips the scenery: every solid thing beside a road (trees, lamps, houses,
/// placed or planted) keeps clear of its edge. Things standing on the asphalt itself are obstacles to steer round.
/// </summary>
public sealed class RoadsideClearanceTests : IDisposable
{
    const float Clearance = 1f;
    readonly App app;

    public RoadsideClearanceTests()
    {
        Log.EchoToConsole = false;
        Assets.Clear();
        app = new App(new HeadlessPlatform());
        ContentCatalog.RegisterAll(app);
        app.Scenes.Register("Empty", _ => { });
        app.Scenes.LoadNow("Empty");
    }

    public void Dispose() => app.Shutdown();

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        foreach (var f in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "levels"), "level-*.json"))
            data.Add(int.Parse(Path.GetFileNameWithoutExtension(f)["level-".Length..], System.Globalization.CultureInfo.InvariantCulture));
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Roadside_props_keep_clear_of_the_kerb(int number)
    {
        var file = LevelReader.Read($"level-{number}.json", File.ReadAllText(LevelPieces.FileOf(number)));
        // Points joined in pairs: three points and a width of 8 give two segments with half 4, the
        // first flagged first and the second last.
        var roads = file.Objects.Where(o => o.Kind == ObjectKind.Road)
            .SelectMany(o => o.Points.Zip(o.Points.Skip(1), (a, b) => (a, b, half: o.Width * 0.5f, first: a == o.Points[0], last: b == o.Points[^1]))).ToList();
        var root = Assets.Instantiate(LevelContent.PathOf(number))!;
        // Offenders are gathered so that one failure names them all.
        var tooClose = new List<string>();
        foreach (var box in root.GetComponentsInChildren<BoxCollider>(true))
        {
            if (box.isTrigger || box.attachedRigidbody != null || box.sceneObject.CompareTag("Ground")) continue;
            var outline = Footprint(box).ToList();
            var centre = Flat(box.transform.TransformPoint(box.center));
            if (roads.Any(r => Distance(centre, r.a, r.b) < r.half)) continue;
            // A road may run up to a building's door: only its sides count, not its open ends.
            float gap = roads.Min(r => outline.Where(p => Beside(p, r.a, r.b, r.first, r.last)).Select(p => Distance(p, r.a, r.b) - r.half).DefaultIfEmpty(float.MaxValue).Min());
            // The gap is negative where the outline overhangs the asphalt, and float.MaxValue, a
            // pass, when no point lies beside a road.
            if (gap < Clearance) tooClose.Add($"{box.sceneObject.name} at ({centre.X:0.#}, {centre.Y:0.#}) is {gap:0.00} m off the asphalt");
        }
        Assert.True(tooClose.Count == 0, string.Join("; ", tooClose));
    }

    /// <summary>Points round the collider's outline on the ground.</summary>
    static IEnumerable<Vector2> Footprint(BoxCollider box)
    {
        var h = box.size * 0.5f;
        Vector3[] corners = [new(-h.X, 0, -h.Z), new(h.X, 0, -h.Z), new(h.X, 0, h.Z), new(-h.X, 0, h.Z)];
        // Eight samples per edge, 32 in all, catch a long wall whose middle is nearer the road
        // than its corners.
        for (int i = 0; i < 4; i++)
            for (int k = 0; k < 8; k++)
                yield return Flat(box.transform.TransformPoint(box.center + Vector3.Lerp(corners[i], corners[(i + 1) % 4], k / 8f)));
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    static bool Beside(Vector2 p, Vector2 a, Vector2 b, bool first, bool last)
    {
        // Unclamped on purpose: on a road from (0,0) to (10,0), the point (-2,3) gives t = -0.2,
        // which lies before a first segment's open end.
        float t = Vector2.Dot(p - a, b - a) / MathF.Max((b - a).LengthSquared(), 1e-8f);
        return (!first || t > 0.01f) && (!last || t < 0.99f);
    }

    static float Distance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping measures to the nearer end: from (13,4) to that same road, t = 1.3 becomes 1
        // and the distance is 5.
        float t = ab.LengthSquared() < 1e-8f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
