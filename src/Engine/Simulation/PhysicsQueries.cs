/*
 * Answers ray casts and overlap tests by asking Jitter's dynamic tree for shapes and turning those
 * that belong to a collider into hits or colliders. A query first stores its filter through Setup,
 * and Accepts reads it back, either from within the tree's ray cast or while the overlap
 * candidates are walked. Rays finish in the tree, while overlaps take candidates by bounding box
 * and then test each shape exactly. Filter, ray and result lists are fields shared by the queries,
 * so one query must end before the next starts.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Wheelhouse.Engine.Simulation;

/// <summary>Ray casts and overlap tests against the world's colliders, without allocating per call.</summary>
internal sealed class PhysicsQueries
{
    /// <summary>
    /// Keeps the length given to the tree finite, since callers may pass an infinite distance;
    /// colliders farther away than this are not hit.
    /// </summary>
    const float MaxRayLength = 1e5f;

    readonly PhysicsWorld world;
    readonly DynamicTree.RayCastFilterPre accept;
    readonly DynamicTree.RayCastFilterPost collect;
    readonly List<RaycastHit> allHits = new();
    readonly List<IDynamicTreeProxy> candidates = new();
    readonly List<Collider> overlaps = new();
    int mask;
    bool withTriggers;
    Rigidbody? ignored;
    Vector3 rayOrigin, rayDirection;

    public PhysicsQueries(PhysicsWorld world)
    {
        this.world = world;
        // The delegates are made once here, because passing the method names at each ray cast
        // would create new ones.
        accept = Accept;
        collect = Collect;
    }

    struct ProxySink(List<IDynamicTreeProxy> list) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => list.Add(item);
    }

    bool Accept(IDynamicTreeProxy proxy) => proxy is ColliderShape s && Accepts(s.Owner);

    /// <summary>
    /// With a mask of ~(1 &lt;&lt; 2), a collider on layer 2 gives 0 and is refused. A collider
    /// without a body still passes when a body is ignored.
    /// </summary>
    bool Accepts(Collider c) =>
        (mask & (1 << (c.sceneObject.layer & 31))) != 0
        && (withTriggers || !c.isTrigger)
        && (ignored == null || c.attachedRigidbody != ignored);

    bool Collect(DynamicTree.RayCastResult result)
    {
        if (result.Entity is ColliderShape s)
            allHits.Add(new RaycastHit { collider = s.Owner, distance = result.Lambda, normal = result.Normal, point = rayOrigin + rayDirection * result.Lambda });
        // False rejects the hit just recorded, so the tree goes on to the other shapes instead of
        // settling on this one.
        return false;
    }

    void Setup(int layerMask, bool triggers, Rigidbody? ignore)
    {
        mask = layerMask;
        withTriggers = triggers;
        ignored = ignore;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, Rigidbody? ignore, bool triggers)
    {
        hit = default;
        float length = direction.Length();
        // The negated comparison also turns away a NaN distance, and the length check prevents a
        // division by zero below.
        if (length < 1e-9f || !(maxDistance > 0f)) return false;
        var dir = direction / length;
        Setup(layerMask, triggers, ignore);
        bool found = world.World.DynamicTree.RayCast(origin, dir, MathF.Min(maxDistance, MaxRayLength), accept, null,
            out var proxy, out var normal, out var lambda);
        ignored = null;
        if (!found || proxy is not ColliderShape s) return false;
        hit = new RaycastHit { collider = s.Owner, distance = lambda, normal = normal, point = origin + dir * lambda };
        return true;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool triggers)
    {
        float length = direction.Length();
        if (length < 1e-9f || !(maxDistance > 0f)) return [];
        rayOrigin = origin;
        rayDirection = direction / length;
        Setup(layerMask, triggers, null);
        allHits.Clear();
        world.World.DynamicTree.RayCast(origin, rayDirection, MathF.Min(maxDistance, MaxRayLength), accept, collect, out _, out _, out _);
        // The tree reports hits in its own order, not by distance.
        allHits.Sort(static (x, y) => x.distance.CompareTo(y.distance));
        var result = allHits.ToArray();
        allHits.Clear();
        return result;
    }

    public Collider[] OverlapSphere(Vector3 centre, float radius, int layerMask, bool triggers)
    {
        var sphere = new SphereSupport(radius);
        var r = new Vector3(radius);
        return Overlap(in sphere, centre, Quaternion.Identity, new JBoundingBox(centre - r, centre + r), layerMask, triggers);
    }

    public Collider[] OverlapBox(Vector3 centre, Vector3 halfExtents, Quaternion orientation, int layerMask, bool triggers)
    {
        var box = new BoxSupport(halfExtents);
        var m = Matrix4x4.CreateFromQuaternion(orientation);
        // Half size of the upright box around the turned one. Half extents (2, 1, 1) turned 90
        // degrees about Z reach (1, 2, 1).
        var reach = new Vector3(
            MathF.Abs(m.M11) * halfExtents.X + MathF.Abs(m.M21) * halfExtents.Y + MathF.Abs(m.M31) * halfExtents.Z,
            MathF.Abs(m.M12) * halfExtents.X + MathF.Abs(m.M22) * halfExtents.Y + MathF.Abs(m.M32) * halfExtents.Z,
            MathF.Abs(m.M13) * halfExtents.X + MathF.Abs(m.M23) * halfExtents.Y + MathF.Abs(m.M33) * halfExtents.Z);
        return Overlap(in box, centre, orientation, new JBoundingBox(centre - reach, centre + reach), layerMask, triggers);
    }

    Collider[] Overlap<T>(in T support, Vector3 centre, Quaternion orientation, JBoundingBox box, int layerMask, bool triggers)
        where T : struct, ISupportMappable
    {
        Setup(layerMask, triggers, null);
        candidates.Clear();
        overlaps.Clear();
        var sink = new ProxySink(candidates);
        world.World.DynamicTree.Query(ref sink, in box);
        JQuaternion q = orientation;
        JVector p = centre;
        foreach (var proxy in candidates)
        {
            // A collider already found is skipped, so one with several shapes is listed once; if
            // its first shape misses, the next is still tested.
            if (proxy is not ColliderShape s || !Accepts(s.Owner) || overlaps.Contains(s.Owner)) continue;
            var body = s.RigidBody;
            if (NarrowPhase.Overlap(in support, s, in q, body.Orientation, in p, body.Position)) overlaps.Add(s.Owner);
        }
        var result = overlaps.ToArray();
        overlaps.Clear();
        candidates.Clear();
        return result;
    }

    readonly struct SphereSupport(float radius) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result)
        {
            Vector3 d = direction;
            float len = d.Length();
            // The farthest point along the direction: radius 2 and (0, 3, 0) give (0, 2, 0). A
            // near-zero direction yields the centre rather than NaN.
            result = len < 1e-12f ? JVector.Zero : d * (radius / len);
        }

        public void GetCenter(out JVector point) => point = JVector.Zero;
    }

    readonly struct BoxSupport(Vector3 half) : ISupportMappable
    {
        /// <summary>
        /// Picks the corner whose signs match the direction, in the box's own space; the caller
        /// passes its pose separately.
        /// </summary>
        public void SupportMap(in JVector direction, out JVector result) =>
            result = new JVector(MathF.CopySign(half.X, direction.X), MathF.CopySign(half.Y, direction.Y), MathF.CopySign(half.Z, direction.Z));

        public void GetCenter(out JVector point) => point = JVector.Zero;
    }
}
