using System.Numerics;

namespace Wheelhouse.Camera;

/// <summary>
/// Keeps the followed vehicle in sight: a static prop standing between the camera and the vehicle is not drawn
/// while it blocks the view. The nearest blocker on each side of the view line is found with one ray each way.
/// </summary>
public sealed class CameraOccluders : Behaviour
{
    public CameraNew? follow;
    /// <summary>The point looked at, this far above the vehicle's origin.</summary>
    public float targetHeight = 1f;

    // Room for a blocker each way, and a few more, so a prop stepping in front allocates nothing.
    List<Collider> hidden = new(4), blocking = new(4);

    protected override void LateUpdate()
    {
        blocking.Clear();
        if (follow is { carController: { IsDestroyed: false } car })
        {
            var eye = transform.position;
            var target = car.transform.position + new Vector3(0f, targetHeight, 0f);
            var line = target - eye;
            float distance = line.Length();
            if (distance > 0.1f)
            {
                var direction = line / distance;
                var body = car.m_Rigidbody;
                if (Physics.Raycast(eye, direction, out var nearCamera, distance, ignoreBody: body)) Block(nearCamera.collider);
                if (Physics.Raycast(target, -direction, out var nearVehicle, distance, ignoreBody: body)) Block(nearVehicle.collider);
            }
        }
        foreach (var c in hidden)
            if (!blocking.Contains(c)) SetDrawn(c, true);
        (hidden, blocking) = (blocking, hidden);
    }

    void Block(Collider c)
    {
        // Only the scenery gives way: moving bodies and the ground stay drawn.
        if (c.attachedRigidbody != null || c.CompareTag("Ground") || blocking.Contains(c)) return;
        SetDrawn(c, false);
        blocking.Add(c);
    }

    void SetDrawn(Collider c, bool drawn)
    {
        if (!c.IsDestroyed) SetDrawn(c.sceneObject, drawn);
    }

    /// <summary>Switches the renderers of <paramref name="o"/> and its active children, walked in place rather than listed.</summary>
    static void SetDrawn(SceneObject o, bool drawn)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is MeshRenderer { IsDestroyed: false } r) r.enabled = drawn;
        var t = o.transform;
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).sceneObject is { activeSelf: true } child) SetDrawn(child, drawn);
    }
}
