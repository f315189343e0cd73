/*
 * Turns the camera about its target in two ways, a steady spin and a trackball, and both go
 * through Orbit. Update runs spin, slide, drag, coast and zoom in that order, so a release in Drag
 * sets up a coast that begins in the same frame. Sliding and dragging switch autoRotation off, and
 * a release switches it on again. Without a target, neither Start nor Update does anything.
 */
using System.Numerics;

namespace Wheelhouse.Camera;

/// <summary>
/// A free orbit camera for showcase scenes and the test rig: it circles its target by itself, the mouse drags it
/// round on a virtual trackball (it coasts on after a flick), the movement keys slide camera and target over the
/// ground, and the scroll wheel zooms.
/// </summary>
public sealed class CameraControl : Behaviour
{
    public Transform? target;
    public float autoRotationSpeed = 3f;
    public float rotationSpeed = 1f;
    public float distance = 1000f;
    public float virtualTrackballDistance = 0.25f;
    public float zoomSpeed = 0.8f;
    public float minYpos = 150f;
    public float moveSpeed = 10f;
    public bool autoRotation = true, rotation = true, smoothEnd = true, zooming = true;

    float defaultDistance, direction = 1f;
    Vector3 defaultTarget;
    Vector2 previousMouse;
    bool dragging, zoomed;
    // The coast after a release: the virtual mouse slides from the release point toward the end point.
    float smoothDuration, smoothLeft;
    Vector2 smoothFrom, smoothTo, smoothPrevious;

    protected override void Start()
    {
        if (target == null) return;
        distance = defaultDistance = Vector3.Distance(transform.position, target.position);
        transform.LookAt(target);
        defaultTarget = target.position;
        autoRotation = true;
    }

    protected override void Update()
    {
        if (target == null) return;
        float dt = Time.deltaTime;
        if (autoRotation) Orbit(Vector3.UnitY, autoRotationSpeed * dt * direction);
        Slide(dt);
        if (rotation) Drag();
        if (smoothLeft > 0f) Coast(dt);
        Zoom(dt);
    }

    void Slide(float dt)
    {
        float v = Input.GetAxis("Vertical"), h = Input.GetAxis("Horizontal");
        if (v == 0f && h == 0f) return;
        autoRotation = false;
        var flatForward = transform.forward with { Y = 0f };
        // Looking straight down leaves almost no flat forward; normalising a zero vector would
        // give NaN, so it is left near zero.
        if (flatForward.LengthSquared() > 1e-8f) flatForward = Vector3.Normalize(flatForward);
        var move = (flatForward * v + transform.right * h) * (moveSpeed * dt);
        transform.position += move;
        target!.position += move;
    }

    void Drag()
    {
        var mouse = Input.mousePosition;
        if (Input.GetMouseButton(0))
        {
            autoRotation = false;
            StopAllRoutines();
            smoothLeft = 0f;
            zoomed = false;
            if (dragging) Trackball(previousMouse, mouse);
            dragging = true;
            previousMouse = mouse;
            return;
        }
        if (!dragging) return;
        dragging = false;
        // The spin takes the side of the last frame's horizontal movement; a release without
        // movement to the right, even a still one, gives -1.
        direction = mouse.X - previousMouse.X > 0f ? 1f : -1f;
        if (smoothEnd)
        {
            var flick = mouse - previousMouse;
            // One second per 300 units of last-frame movement, held between 1 and 3: a flick of
            // 600 coasts for 2 seconds and ends 1200 past the release point.
            smoothDuration = smoothLeft = Math.Clamp(flick.Length() / 300f, 1f, 3f);
            smoothFrom = smoothPrevious = mouse;
            smoothTo = mouse + smoothDuration * flick;
        }
        autoRotation = true;
    }

    void Coast(float dt)
    {
        smoothLeft -= dt;
        // t runs from 0 to 1, and the sine below slows the end: half the time covers about 71% of
        // the way. Holding the time left at zero makes the last step land on smoothTo.
        float t = 1f - MathF.Max(smoothLeft, 0f) / smoothDuration;
        float eased = MathF.Sin(t * MathF.PI / 2f);
        var now = Vector2.Lerp(smoothFrom, smoothTo, eased);
        Trackball(smoothPrevious, now);
        smoothPrevious = now;
        if (t > 0.8f && !zoomed) autoRotation = true;
    }

    void Zoom(float dt)
    {
        if (!zooming || SceneCamera.main is not { } cam) return;
        float scroll = Input.GetAxis("Mouse ScrollWheel");
        // The camera is a perspective one: the field of view stands in for the orthographic size.
        if (scroll > 0f) cam.fieldOfView = MathF.Max(cam.fieldOfView - zoomSpeed * dt, 1f);
        else if (scroll < 0f) cam.fieldOfView += zoomSpeed * dt;
        if (scroll != 0f) zoomed = true;
    }

    /// <summary>Turns the camera round the target by the trackball rotation between two mouse positions.</summary>
    void Trackball(Vector2 from, Vector2 to)
    {
        if (from == to || SceneCamera.main is not { } cam) return;
        var a = ToWorld(cam, from);
        var b = ToWorld(cam, to);
        // The gap between the points is read as a chord of a ball with radius
        // virtualTrackballDistance: at 0.25, a gap of 0.25 gives 2 * asin(0.5) = 60 degrees, and
        // 0.5 or more gives 180.
        float angle = 2f * MathF.Asin(Math.Clamp(Vector3.Distance(a, b) / (2f * virtualTrackballDistance), -1f, 1f)) * (180f / 3.1415927f);
        var axis = Vector3.Cross(b, a);
        if (axis.LengthSquared() < 1e-12f) return;
        Orbit(Vector3.Normalize(axis), angle);
        var t = target!.position;
        var away = transform.position - t;
        // Restores the set distance, which the height floor on the next line may have changed on
        // an earlier turn.
        if (away.LengthSquared() > 1e-8f) transform.position = t + Vector3.Normalize(away) * distance;
        if (transform.position.Y < minYpos) transform.position = transform.position with { Y = minYpos };
        transform.LookAt(t);
    }

    Vector3 ToWorld(SceneCamera cam, Vector2 mouse)
    {
        var ray = cam.ScreenPointToRay(mouse * rotationSpeed);
        float depth = cam.nearClipPlane * rotationSpeed;
        float along = Vector3.Dot(ray.direction, cam.transform.forward);
        // Dividing by the cosine between ray and view turns a depth into a length along the ray,
        // so a cosine of 0.5 doubles it; the guard avoids dividing by almost zero.
        return ray.GetPoint(along > 1e-4f ? depth / along : depth);
    }

    /// <summary>
    /// Position and rotation get the same turn, so the target keeps its place in the view.
    /// </summary>
    void Orbit(Vector3 axis, float degrees)
    {
        var t = target!.position;
        var turn = Quaternion.CreateFromAxisAngle(axis, degrees * EulerMath.Deg2Rad);
        transform.position = t + Vector3.Transform(transform.position - t, turn);
        transform.rotation = turn * transform.rotation;
    }

    public void SetNewPoint(Vector3 p)
    {
        if (target == null) return;
        target.position = p;
        // Measured from where the camera stands, so the next drag does not pull it in or out.
        distance = Vector3.Distance(transform.position, p);
        minYpos = 60f;
    }

    public void SetDefaultPoint()
    {
        if (target == null) return;
        target.position = defaultTarget;
        // The camera itself stays put until the next trackball turn brings it to this distance.
        distance = defaultDistance;
    }

    public void EnableRotation() => rotation = true;
    public void DisableRotation() => rotation = false;
    public void EnableZooming() => zooming = true;
    public void DisableZooming() => zooming = false;
    public void EnableAutoRotation() => autoRotation = true;
    public void DisableAutoRotation() => autoRotation = false;
}
