/*
 * Covers two small camera components: one that trails its target along X only, and a shell that
 * holds at most one module of each class. Both tests use a ControlRig to advance time or frames,
 * then read the resulting position or module state.
 */
using System.Numerics;

namespace Wheelhouse.Tests.Camera;

public class SmallCamerasTests
{
    sealed class Nudge : CameraModule
    {
        public int updates;
        public override void OnUpdate() => updates++;
    }

    [Fact]
    public void SideCameraFollowsOnlyXAndWaitsLeftOfTheStart()
    {
        using var rig = new ControlRig();
        var target = new SceneObject("Target");
        target.transform.position = new Vector3(-3f, 2f, 5f);
        var cam = new SceneObject("Cam").AddComponent<CameraFollowSmoth>(c => { c.target = target.transform; c.daming = 0.2f; });
        cam.transform.position = new Vector3(0f, 4f, 4f);
        rig.App.RunSeconds(0.5f);
        // The target is at x = -3, left of the camera, so even the camera's Y and Z stay as they
        // were set.
        Assert.Equal(new Vector3(0f, 4f, 4f), cam.transform.position);

        target.transform.position = new Vector3(10f, 2f, 5f);
        rig.App.RunSeconds(2f);
        Assert.Equal(10f, cam.transform.position.X, 1);
        // Once following, Y and Z take fixed values, neither the target's 2 and 5 nor the camera's
        // earlier 4 and 4.
        Assert.Equal((0f, -15.7f), (cam.transform.position.Y, cam.transform.position.Z));
    }

    [Fact]
    public void ModularCameraKeepsOneModulePerClass()
    {
        using var rig = new ControlRig();
        var o = new SceneObject("Cam");
        Camera3D shell;
        using (rig.App.Lifecycle.Defer())
        {
            // Two modules of one class are added before the shell exists, so the shell has to cope
            // with a duplicate already on the object.
            o.AddComponent<Nudge>();
            o.AddComponent<Nudge>();
            shell = o.AddComponent<Camera3D>();
        }
        rig.App.RunFrames(3);
        var module = shell.GetModule<Nudge>()!;
        Assert.Same(module, shell.AddModule<Nudge>());
        Assert.Same(shell, module.camera3D);
        Assert.Single(o.GetComponents<Nudge>());
        // Three frames ran; the range allows for one without an update, while updating twice a
        // frame would exceed it.
        Assert.InRange(module.updates, 2, 3);
        shell.Remove<Nudge>();
        Assert.Null(shell.GetModule<Nudge>());
    }
}
