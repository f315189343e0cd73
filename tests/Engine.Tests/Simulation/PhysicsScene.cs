/*
 * Provides the shared setup for the physics tests: a headless app advanced by hand, builders for
 * ground, boxes and a car, and a component that writes down contact callbacks. A test creates the
 * scene first, then builds objects, then calls Steps or Seconds. The builders that return a
 * collider make static objects, and those that add a Rigidbody make moving or kinematic ones.
 * Disposing the scene shuts the app down and checks that it recorded no errors.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Tests.Simulation;

/// <summary>A headless app with one physics step per frame and helpers to build bodies and vehicles.</summary>
public sealed class PhysicsScene : IDisposable
{
    public App App { get; } = new(new HeadlessPlatform(Clock.FixedStep));

    /// <summary>Shuts the app down; no callback may have thrown.</summary>
    public void Dispose()
    {
        // The errors are copied before the shutdown and checked after it, so the app is closed
        // even when the check fails. Errors raised by the shutdown itself are not in the copy.
        var errors = App.Lifecycle.Errors.ToArray();
        App.Shutdown();
        Assert.Empty(errors);
    }

    public void Steps(int count) => App.RunFrames(count);
    /// <summary>
    /// Rounding matters because a float division can land just under a whole number, and a plain
    /// cast would then lose a step.
    /// </summary>
    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Clock.FixedStep));

    /// <summary>A large static floor whose top is at y = <paramref name="top"/>.</summary>
    public BoxCollider Ground(float top = 0f, float size = 400f)
    {
        var o = new SceneObject("Ground");
        // The slab is 10 m thick, so its centre lies 5 m below the wanted top: top = 1 puts the
        // centre at y = -4.
        o.transform.position = new Vector3(0f, top - 5f, 0f);
        return o.AddComponent<BoxCollider>(b => b.size = new Vector3(size, 10f, size));
    }

    public static BoxCollider StaticBox(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var o = new SceneObject(name);
        o.transform.position = position;
        return o.AddComponent<BoxCollider>(b => { b.size = size; b.isTrigger = trigger; });
    }

    public static Rigidbody Box(string name, Vector3 position, Vector3 size, float mass = 1f, bool kinematic = false)
    {
        var o = new SceneObject(name);
        o.transform.position = position;
        o.AddComponent<BoxCollider>(b => b.size = size);
        return o.AddComponent<Rigidbody>(r => { r.mass = mass; r.isKinematic = kinematic; });
    }

    /// <summary>
    /// A 1200 kg car: a 1.8 × 0.6 × 4 m body box tagged "Player" on a child, four wheels (front pair first) of radius
    /// 0.4 m at ±0.8 m across and ±1.3 m along (wheelbase 2.6 m), centre of mass 0.1 m below the origin.
    /// </summary>
    public static TestCar Car(Vector3 position, float yawDegrees = 0f)
    {
        var root = new SceneObject("Car");
        root.transform.position = position;
        root.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var shell = new SceneObject("Body", root.transform) { tag = "Player" };
        shell.transform.localPosition = new Vector3(0f, 0.3f, 0f);
        shell.AddComponent<BoxCollider>(b => b.size = new Vector3(1.8f, 0.6f, 4f));
        var body = root.AddComponent<Rigidbody>(r => { r.mass = 1200f; r.centerOfMass = new Vector3(0f, -0.1f, 0f); });
        var wheels = new WheelCollider[4];
        // The two arrays are read in parallel, giving the front pair indices 0 and 1.
        // TestCar.Steer relies on that order.
        float[] z = [1.3f, 1.3f, -1.3f, -1.3f];
        float[] x = [-0.8f, 0.8f, -0.8f, 0.8f];
        for (int i = 0; i < 4; i++)
        {
            var w = new SceneObject("Wheel" + i, root.transform);
            w.transform.localPosition = new Vector3(x[i], 0f, z[i]);
            wheels[i] = w.AddComponent<WheelCollider>(c => c.radius = 0.4f);
        }
        return new TestCar(body, wheels);
    }
}

/// <summary>
/// Wraps the car's body and wheels for driving in tests. Torque and steering values are written to
/// the wheels and stay set until changed, so one call to Motor before a long run is enough.
/// </summary>
public sealed record TestCar(Rigidbody Body, WheelCollider[] Wheels)
{
    public float Speed => Body.velocity.Length();
    /// <summary>
    /// The velocity is projected on the car's forward axis, so the value is negative when it rolls
    /// backwards and near zero when it slides sideways, while Speed has no sign.
    /// </summary>
    public float ForwardSpeed => Vector3.Dot(Body.velocity, Body.transform.forward);
    public Vector3 Position => Body.transform.position;

    public void Motor(float torque) { foreach (var w in Wheels) w.motorTorque = torque; }
    public void Brake(float torque) { foreach (var w in Wheels) w.brakeTorque = torque; }
    public void Steer(float degrees) { Wheels[0].steerAngle = degrees; Wheels[1].steerAngle = degrees; }
}

/// <summary>Records the contact callbacks an object receives.</summary>
public sealed class ContactLog : Behaviour
{
    /// <summary>
    /// Entries are added in the order the callbacks arrive and are not cleared here, so counts add
    /// up over a whole test.
    /// </summary>
    public readonly List<string> Events = new();
    public readonly List<ContactPoint> FirstPoints = new();

    protected internal override void OnTriggerEnter(Collider other) => Events.Add("trigger enter " + other.name);
    protected internal override void OnTriggerExit(Collider other) => Events.Add("trigger exit " + other.name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Events.Add("collision enter " + collision.collider.name);
        // A collision without contact points adds an event but no point, so the indices of the two
        // lists need not match.
        if (collision.contactCount > 0) FirstPoints.Add(collision.GetContact(0));
    }

    protected internal override void OnCollisionExit(Collision collision) => Events.Add("collision exit " + collision.collider.name);
    protected internal override void OnParticleCollision(SceneObject other) => Events.Add("particle " + other.name);

    /// <summary>
    /// Matches the whole string, so the name of the other object must be part of it, as in
    /// "collision enter Box".
    /// </summary>
    public int Count(string e) => Events.Count(x => x == e);
}
