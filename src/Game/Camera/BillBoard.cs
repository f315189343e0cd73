namespace Wheelhouse.Camera;

/// <summary>Keeps a sprite or label facing the main camera: a mesh looks at the camera, anything else lies parallel to the screen.</summary>
[ExecutionOrder(1100)]
public sealed class BillBoard : Behaviour
{
    public bool isMesh;

    protected override void LateUpdate()
    {
        if (SceneCamera.main is not { } cam) return;
        var eye = cam.transform;
        if (isMesh) transform.LookAt(eye.position);
        else transform.LookAt(transform.position + eye.forward, eye.up);
    }
}
