/*
 * Checks how rigid bodies move: falling and resting, kinematic pushing, forces and torques,
 * leaving the world when deactivated, and the drawn pose between steps. RigidbodyTests uses
 * PhysicsScene, where one frame is one physics step. InterpolationTests needs frames that do not
 * line up with steps, so it brings its own small app wrapper and uses only the static box
 * builders. Expected values come from the box sizes: a 1 m cube at rest on the ground has its
 * centre at 0.5.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Tests.Simulation;

[Collection(AllocationCounting.Name)]
public class RigidbodyTests
{
    /// <summary>
    /// The world's contact stores are made with it (35 KB at the first touch otherwise), and each body's own with the
    /// body: the first touches of a falling box on another and of that one on the ground, and the two joining one
    /// island, allocate nothing.
    /// </summary>
    [Fact]
    public void TheFirstTouchOfTwoMovingBodiesInANewWorldAllocatesNothing()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        // The lower box starts 0.2 m above the ground, so its first touch has not happened yet
        // when the measuring begins.
        var below = PhysicsScene.Box("Below", new Vector3(0f, 0.7f, 0f), Vector3.One);
        var above = PhysicsScene.Box("Above", new Vector3(0f, 4f, 0f), Vector3.One);
        above.isKinematic = true;
        scene.Steps(1);
        // The upper box is released and stepped once before the counter is read, so the cost of
        // the switch to dynamic stays out of the measured time.
        above.isKinematic = false;
        scene.Steps(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // This span must cover both first touches and the stacking. The positions checked
        // afterwards, about 1.5 and 0.5, prove that the boxes did meet, so the zero is not due to
        // a miss.
        scene.Seconds(1.5f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(above.transform.position.Y, 1.3f, 1.7f);
        Assert.InRange(below.transform.position.Y, 0.3f, 0.7f);
    }

    [Fact]
    public void BoxFallsAndRestsOnTheGround()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var box = PhysicsScene.Box("Box", new Vector3(0f, 3f, 0f), Vector3.One, mass: 10f);
        scene.Steps(20);
        Assert.True(box.transform.position.Y < 2.5f, "falling");
        scene.Seconds(3f);
        Assert.InRange(box.transform.position.Y, 0.47f, 0.52f);
        Assert.True(box.velocity.Length() < 0.05f);
        Assert.Empty(scene.App.Lifecycle.Errors);
    }

    [Fact]
    public void KinematicBodyKeepsItsPlaceWhileDynamicBodiesHitIt()
    {
        using var scene = new PhysicsScene();
        var wall = PhysicsScene.Box("Wall", new Vector3(0f, 1f, 5f), new Vector3(4f, 2f, 0.5f), kinematic: true);
        var ball = PhysicsScene.Box("Ball", new Vector3(0f, 1f, 0f), new Vector3(0.5f), mass: 50f);
        // Without gravity the ball flies level at 10 m/s and meets the wall's front face, at z
        // 4.75, after about half a second. Passing through would carry it far beyond the 4.8
        // checked below.
        ball.useGravity = false;
        ball.velocity = new Vector3(0f, 0f, 10f);
        scene.Seconds(1.5f);
        // Compared without tolerance: even a 50 kg hit may not shift a kinematic body at all.
        Assert.Equal(new Vector3(0f, 1f, 5f), wall.transform.position);
        Assert.True(ball.transform.position.Z < 4.8f, "the ball bounced off, not through");
    }

    [Fact]
    public void MovingAKinematicTransformCarriesItsBodyAndPushesOthers()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var pusher = PhysicsScene.Box("Pusher", new Vector3(0f, 0.5f, -2f), new Vector3(1f), kinematic: true);
        var crate = PhysicsScene.Box("Crate", new Vector3(0f, 0.5f, 0f), new Vector3(1f), mass: 5f);
        // The pusher moves 4 m, from z -2 to 2. It reaches the crate when its centre is at -1,
        // after 25 steps, and pushes it for the rest of the way.
        for (int i = 0; i < 100; i++)
        {
            pusher.transform.position += new Vector3(0f, 0f, 0.04f);
            scene.Steps(1);
        }
        Assert.True(crate.transform.position.Z > 1.5f, $"crate at {crate.transform.position}");
        // Two touching 1 m cubes have their centres 1 m apart, so 0.9 leaves a little room for
        // overlap but not for the pusher sinking into the crate.
        Assert.True(crate.transform.position.Z >= pusher.transform.position.Z + 0.9f);
    }

    [Fact]
    public void SwitchingToKinematicAndBackKeepsThePoseExactly()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var box = PhysicsScene.Box("Box", new Vector3(0f, 2f, 0f), Vector3.One);
        // The box is caught in mid-fall, so holding it also has to stop the speed it had gathered.
        scene.Steps(15);
        box.isKinematic = true;
        var held = box.transform.position;
        var rot = box.transform.rotation;
        scene.Steps(30);
        Assert.Equal(held, box.transform.position);
        Assert.Equal(rot, box.transform.rotation);
        box.isKinematic = false;
        // Checked before another step runs, so it is the switch itself that must not move the
        // object. The fall that follows proves the body is dynamic again.
        Assert.Equal(held, box.transform.position);
        scene.Seconds(2f);
        Assert.InRange(box.transform.position.Y, 0.47f, 0.52f);
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 20f, 2f)]
    [InlineData(ForceMode.VelocityChange, 2f, 2f)]
    [InlineData(ForceMode.Force, 1000f, 2f)]
    [InlineData(ForceMode.Acceleration, 100f, 2f)]
    public void ForceModesChangeVelocityAsDocumented(ForceMode mode, float amount, float expectedSpeed)
    {
        // The four cases reach 2 m/s on a 10 kg body in different ways. An impulse is divided by
        // mass, 20 / 10, and a velocity change is taken as it is. A force acts over one step, 1000
        // / 10 × 0.02, and an acceleration does so without the mass, 100 × 0.02.
        using var scene = new PhysicsScene();
        var body = PhysicsScene.Box("Box", Vector3.Zero, Vector3.One, mass: 10f);
        body.useGravity = false;
        body.drag = 0f;
        scene.Steps(1);
        body.AddForce(new Vector3(amount, 0f, 0f), mode);
        scene.Steps(1);
        Assert.Equal(expectedSpeed, body.velocity.X, 2);
    }

    [Fact]
    public void ForceAtAPointAndTorqueTurnTheBody()
    {
        using var scene = new PhysicsScene();
        var body = PhysicsScene.Box("Box", Vector3.Zero, Vector3.One, mass: 6f);
        body.useGravity = false;
        body.angularDrag = 0f;
        scene.Steps(1);
        // The lever (0.5, 0, 0) crossed with the push (0, 0, 1) gives (0, -0.5, 0), hence a turn
        // about -Y. The speed is read with no step in between, so an impulse must act at once.
        body.AddForceAtPosition(new Vector3(0f, 0f, 1f), new Vector3(0.5f, 0f, 0f), ForceMode.Impulse);
        Assert.True(body.angularVelocity.Y < -0.1f, $"turns about -Y: {body.angularVelocity}");
        var edge = body.GetPointVelocity(new Vector3(0.5f, 0f, 0f));
        // At this point the turn adds to the body's forward speed, so the edge moves faster along
        // Z than the centre.
        Assert.True(edge.Z > body.velocity.Z);
        body.angularVelocity = Vector3.Zero;
        // A torque given as a velocity change ignores inertia, so 3 is read back as 3 rad/s. The
        // spin is cleared first so that nothing of the earlier push is left in it.
        body.AddTorque(new Vector3(0f, 3f, 0f), ForceMode.VelocityChange);
        Assert.Equal(3f, body.angularVelocity.Y, 3);
    }

    [Fact]
    public void DeactivatingTheObjectTakesItsBodyOutOfTheWorld()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var box = PhysicsScene.Box("Box", new Vector3(0f, 0.5f, 0f), Vector3.One);
        scene.Steps(5);
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var before));
        Assert.Equal("Box", before.collider.name);
        box.sceneObject.SetActive(false);
        // No step runs between the switch and the ray, so activation has to change what queries
        // see immediately, in both directions.
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var after));
        Assert.Equal("Ground", after.collider.name);
        box.sceneObject.SetActive(true);
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var again));
        Assert.Equal("Box", again.collider.name);
    }
}

public class InterpolationTests
{
    [Fact]
    public void InterpolatedBodyIsDrawnBetweenStepsAndGameCodeSeesThePhysicsPose()
    {
        // A frame of 1/60 s is shorter than a physics step, so some frames run no step at all.
        // Only then do the drawn pose and the physics pose differ.
        using var app = new PhysicsSceneAt(1f / 60f);
        var smooth = PhysicsScene.Box("Smooth", Vector3.Zero, Vector3.One);
        var plain = PhysicsScene.Box("Plain", new Vector3(5f, 0f, 0f), Vector3.One);
        foreach (var b in new[] { smooth, plain }) { b.useGravity = false; b.drag = 0f; b.velocity = new Vector3(0f, 0f, 6f); }
        smooth.interpolation = RigidbodyInterpolation.Interpolate;
        app.App.RunFrames(10);
        float worstSmooth = 0f, worstPlain = 0f;
        for (int i = 0; i < 30; i++)
        {
            app.App.RunFrames(1);
            // Drawn one step behind the clock, so it moves evenly every frame.
            float expected = 6f * (Time.time - Clock.FixedStep);
            worstSmooth = MathF.Max(worstSmooth, MathF.Abs(smooth.transform.position.Z - expected));
            // The plain box jumps a whole step of travel at a time, so its distance from the even
            // line varies over the frames, while the interpolated box stays on it.
            worstPlain = MathF.Max(worstPlain, MathF.Abs(plain.transform.position.Z - expected));
        }
        Assert.True(worstSmooth < 0.01f, $"smooth off by {worstSmooth}");
        Assert.True(worstPlain > 0.05f, $"plain off by {worstPlain}");
        var probe = smooth.sceneObject.AddComponent<PoseProbe>();
        app.App.RunFrames(3);
        // Fixed-step code sees whole steps of travel, never the drawn in-between pose.
        Assert.NotEmpty(probe.Seen);
        // One step of travel is 6 × FixedStep, so a position divided by that must be nearly whole.
        // An interpolated pose would leave a fraction.
        Assert.All(probe.Seen, z => { float steps = z / (6f * Clock.FixedStep); Assert.True(MathF.Abs(steps - MathF.Round(steps)) < 0.01f, $"{steps}"); });
    }

    sealed class PoseProbe : Behaviour
    {
        public readonly List<float> Seen = new();
        /// <summary>
        /// FixedUpdate runs with the physics steps, so this records the pose that game code gets,
        /// while the loop above reads the pose between frames.
        /// </summary>
        protected internal override void FixedUpdate() => Seen.Add(transform.position.Z);
    }

    sealed class PhysicsSceneAt(float frame) : IDisposable
    {
        public App App { get; } = new(new HeadlessPlatform(frame));
        /// <summary>
        /// Follows the same order as PhysicsScene: copy the errors, shut down, then check, so a
        /// failing check does not leave the app running.
        /// </summary>
        public void Dispose() { var errors = App.Lifecycle.Errors.ToArray(); App.Shutdown(); Assert.Empty(errors); }
    }
}
