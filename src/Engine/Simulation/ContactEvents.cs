using System.Numerics;
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Wheelhouse.Engine.Simulation;

/// <summary>
/// Finds which collider pairs touch or overlap after each step and raises enter and exit on the components of both
/// sides (the collider's object and its body's object). A collider leaving the world ends its pairs with one exit.
/// Pairs and their <see cref="Collision"/> objects are pooled, so steady play allocates nothing.
/// A solid contact that drops out for at most <see cref="ContactGraceSteps"/> steps and touches again is one contact:
/// the solver loses a contact for a step when a body bounces off another, and a crash must not read as two.
/// </summary>
internal sealed class ContactEvents
{
    /// <summary>Pairs made with the world, more than a level has touching at once, so a first touch in play makes none.</summary>
    const int PairsMadeAhead = 64;

    readonly PhysicsWorld world;

    public ContactEvents(PhysicsWorld world)
    {
        this.world = world;
        for (int i = 0; i < PairsMadeAhead; i++) pool.Push(new Pair());
    }

    sealed class Pair
    {
        public Collider a = null!, b = null!;
        public Rigidbody? bodyA, bodyB;
        public bool trigger;
        public int seen;
        public int missed;
        /// <summary>New this step, its enter not raised yet.</summary>
        public bool entering;
        /// <summary>One side left the world before the enter went out: the pair never began, so it gets neither.</summary>
        public bool cancelled;
        public readonly Collision forA = new(), forB = new();
    }

    struct ProxySink(List<IDynamicTreeProxy> list) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => list.Add(item);
    }

    public const int ContactGraceSteps = 2;

    readonly Dictionary<ulong, Pair> pairs = new(PairsMadeAhead);
    // Given their room up front, so the first contacts, exits and hits of a run do not grow them in a frame of play.
    const int ListRoom = 64;
    readonly Stack<Pair> pool = new(PairsMadeAhead);
    readonly List<Pair> entered = new(ListRoom), exited = new(ListRoom), removedKeys = new(ListRoom);
    List<Pair> pendingExits = new(ListRoom), deliveringExits = new(ListRoom);
    readonly List<IDynamicTreeProxy> candidates = new(ListRoom);
    readonly List<(SceneObject emitter, Collider hit)> particleHits = new(ListRoom), deliveringHits = new(ListRoom);
    int stamp;

    [ThreadStatic] static Collider? argCollider;
    [ThreadStatic] static Collision? argCollision;
    [ThreadStatic] static SceneObject? argObject;
    static readonly Action<Component> TriggerEnter = c => c.OnTriggerEnter(argCollider!);
    static readonly Action<Component> TriggerExit = c => c.OnTriggerExit(argCollider!);
    static readonly Action<Component> CollisionEnter = c => c.OnCollisionEnter(argCollision!);
    static readonly Action<Component> CollisionExit = c => c.OnCollisionExit(argCollision!);
    static readonly Action<Component> ParticleHit = c => c.OnParticleCollision(argObject!);

    static ulong Key(Collider x, Collider y) =>
        x.id < y.id ? ((ulong)(uint)x.id << 32) | (uint)y.id : ((ulong)(uint)y.id << 32) | (uint)x.id;

    /// <summary>Brings the pair table up to date with the world after a step.</summary>
    public void Collect()
    {
        stamp++;
        var bodies = world.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.isKinematic) continue;
            foreach (var arbiter in rb.body!.Contacts) CollectContact(arbiter);
        }
        var triggers = world.Triggers;
        for (int i = 0; i < triggers.Count; i++) CollectOverlaps(triggers[i]);
        foreach (var pair in pairs.Values)
        {
            if (pair.seen == stamp) pair.missed = 0;
            else if (pair.trigger || ++pair.missed > ContactGraceSteps) exited.Add(pair);
        }
        foreach (var pair in exited) pairs.Remove(Key(pair.a, pair.b));
    }

    void CollectContact(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if ((data.UsageMask & ContactData.MaskContactAll) == 0) return;
        var a = world.ColliderOfShape(data.Key.Key1);
        var b = world.ColliderOfShape(data.Key.Key2);
        if (a == null || b == null) return;
        if (Touch(a, b, trigger: false) is not { } pair) return;
        // A new pair: record where it touches, as each side sees it.
        bool aFirst = a.shape!.RigidBody == arbiter.Body1;
        var velocityA = (Vector3)(aFirst ? arbiter.Body1 : arbiter.Body2).Velocity;
        var velocityB = (Vector3)(aFirst ? arbiter.Body2 : arbiter.Body1).Velocity;
        var forA = pair.a == a ? pair.forA : pair.forB;
        var forB = pair.a == a ? pair.forB : pair.forA;
        forA.Reset(b, b.attachedRigidbody, velocityA - velocityB);
        forB.Reset(a, a.attachedRigidbody, velocityB - velocityA);
        for (int i = 0; i < 4; i++)
        {
            if ((data.UsageMask & (1u << i)) == 0) continue;
            ref var c = ref Slot(ref data, i);
            var p1 = (Vector3)arbiter.Body1.Position + (Vector3)c.RelativePosition1;
            var p2 = (Vector3)arbiter.Body2.Position + (Vector3)c.RelativePosition2;
            Vector3 n = c.Normal;
            var point = (p1 + p2) * 0.5f;
            float separation = Vector3.Dot(p2 - p1, n);
            // The normal points from body 1 to body 2; each side is told the direction away from the other.
            var towardA = aFirst ? -n : n;
            forA.Add(new ContactPoint(point, towardA, separation));
            forB.Add(new ContactPoint(point, -towardA, separation));
        }
    }

    static ref ContactData.Contact Slot(ref ContactData data, int i)
    {
        switch (i)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    void CollectOverlaps(Collider trigger)
    {
        var shape = trigger.shape;
        if (shape == null) return;
        var box = shape.WorldBoundingBox;
        candidates.Clear();
        var sink = new ProxySink(candidates);
        world.World.DynamicTree.Query(ref sink, in box);
        var body = shape.RigidBody;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not ColliderShape other || other.Owner == trigger) continue;
            var otherBody = other.RigidBody;
            if (otherBody == body) continue;
            if (trigger.attachedRigidbody == null && other.Owner.attachedRigidbody == null) continue;
            if (!NarrowPhase.Overlap(shape, other, body.Orientation, otherBody.Orientation, body.Position, otherBody.Position)) continue;
            Touch(trigger, other.Owner, trigger: true);
        }
    }

    /// <summary>Marks the pair as touching this step; returns it when it is new.</summary>
    Pair? Touch(Collider a, Collider b, bool trigger)
    {
        ulong key = Key(a, b);
        if (pairs.TryGetValue(key, out var known))
        {
            known.seen = stamp;
            return null;
        }
        var pair = pool.Count > 0 ? pool.Pop() : new Pair();
        pair.a = a;
        pair.b = b;
        pair.bodyA = a.attachedRigidbody;
        pair.bodyB = b.attachedRigidbody;
        pair.trigger = trigger;
        pair.seen = stamp;
        pair.missed = 0;
        pair.entering = true;
        pair.cancelled = false;
        if (trigger) { pair.forA.Reset(b, b.attachedRigidbody, Vector3.Zero); pair.forB.Reset(a, a.attachedRigidbody, Vector3.Zero); }
        pairs.Add(key, pair);
        entered.Add(pair);
        return pair;
    }

    /// <summary>Ends every pair of a collider that left the world; the exits go out after the next step.</summary>
    public void ColliderRemoved(Collider c)
    {
        removedKeys.Clear();
        foreach (var pair in pairs.Values) if (pair.a == c || pair.b == c) removedKeys.Add(pair);
        foreach (var pair in removedKeys)
        {
            pairs.Remove(Key(pair.a, pair.b));
            if (pair.entering) pair.cancelled = true;
            else pendingExits.Add(pair);
        }
        removedKeys.Clear();
    }

    public void AddParticleHit(SceneObject emitter, Collider hit)
    {
        foreach (var (e, h) in particleHits) if (e == emitter && h.sceneObject == hit.sceneObject) return;
        particleHits.Add((emitter, hit));
    }

    /// <summary>Raises this step's callbacks: exits of removed colliders, other exits, then enters and particle hits.</summary>
    public void Dispatch()
    {
        (pendingExits, deliveringExits) = (deliveringExits, pendingExits);
        foreach (var pair in deliveringExits) Exit(pair);
        foreach (var pair in exited) Exit(pair);
        foreach (var pair in entered)
        {
            pair.entering = false;
            if (!pair.cancelled) Enter(pair);
        }
        Recycle(deliveringExits);
        Recycle(exited);
        entered.RemoveAll(static p => !p.cancelled);
        Recycle(entered);

        deliveringHits.Clear();
        deliveringHits.AddRange(particleHits);
        particleHits.Clear();
        foreach (var (emitter, hit) in deliveringHits)
        {
            argObject = emitter;
            NotifySide(hit, hit.attachedRigidbody, ParticleHit);
            argObject = hit.sceneObject;
            Notify(emitter, ParticleHit);
        }
        deliveringHits.Clear();
        argObject = null;
    }

    void Recycle(List<Pair> list)
    {
        foreach (var pair in list)
        {
            pair.a = pair.b = null!;
            pair.bodyA = pair.bodyB = null;
            pool.Push(pair);
        }
        list.Clear();
    }

    void Enter(Pair pair)
    {
        if (pair.trigger)
        {
            argCollider = pair.b; NotifySide(pair.a, pair.bodyA, TriggerEnter);
            argCollider = pair.a; NotifySide(pair.b, pair.bodyB, TriggerEnter);
        }
        else
        {
            argCollision = pair.forA; NotifySide(pair.a, pair.bodyA, CollisionEnter);
            argCollision = pair.forB; NotifySide(pair.b, pair.bodyB, CollisionEnter);
        }
        argCollider = null; argCollision = null;
    }

    void Exit(Pair pair)
    {
        if (pair.trigger)
        {
            argCollider = pair.b; NotifySide(pair.a, pair.bodyA, TriggerExit);
            argCollider = pair.a; NotifySide(pair.b, pair.bodyB, TriggerExit);
        }
        else
        {
            pair.forA.ClearContacts();
            pair.forB.ClearContacts();
            argCollision = pair.forA; NotifySide(pair.a, pair.bodyA, CollisionExit);
            argCollision = pair.forB; NotifySide(pair.b, pair.bodyB, CollisionExit);
        }
        argCollider = null; argCollision = null;
    }

    static void NotifySide(Collider c, Rigidbody? body, Action<Component> call)
    {
        if (c.IsDestroyed && (body == null || body.IsDestroyed)) return;
        var own = c.sceneObject;
        Notify(own, call);
        if (body != null && body.sceneObject != own) Notify(body.sceneObject, call);
    }

    static void Notify(SceneObject o, Action<Component> call)
    {
        if (o.IsDestroyed) return;
        var lifecycle = App.Current.Lifecycle;
        var components = o.Components;
        int n = components.Count;
        for (int i = 0; i < n && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsDestroyed) lifecycle.Invoke(c, call, "contact");
        }
    }
}
