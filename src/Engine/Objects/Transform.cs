/*
 * Holds a node's local position, rotation and scale and derives its world pose from the chain of
 * parents. The local setters mark the node and its subtree dirty, and reading localToWorldMatrix
 * rebuilds the cached matrix, asking the parent for its own first. World-space setters convert
 * into the parent's space and end in the local setters. SetParent relinks the tree together with
 * SceneObject, which keeps scene roots, scene membership and active state in step.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Objects;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. The world is left-handed the
/// way the level content is authored: +X right, +Y up, +Z forward; Euler angles are degrees, applied Z, then X, then Y.
/// </summary>
public class Transform
{
    Vector3 pos;
    Quaternion rot = Quaternion.Identity;
    Vector3 scl = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    bool dirty = true;
    internal readonly List<Transform> children = new();
    int reservedChildren;

    /// <summary>
    /// Keeps room for <paramref name="more"/> children to come on top of those already kept room for (copies built ahead
    /// to be placed here, a load the forks will carry), so that they all join in play without growing the list.
    /// </summary>
    public void ReserveChildren(int more)
    {
        // Reservations add up across calls: with 2 children present, reserving 3 and then 4 asks
        // for room for 9.
        reservedChildren += more;
        children.EnsureCapacity(children.Count + reservedChildren);
    }

    public SceneObject sceneObject { get; }
    public Transform? parent { get; private set; }

    internal Transform(SceneObject owner) => sceneObject = owner;

    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    /// <summary>
    /// The view wraps the live list, so reparenting or reordering children inside a foreach over it
    /// invalidates the enumerator.
    /// </summary>
    public TransformChildren Children => new(children);
    public Transform root => parent == null ? this : parent.root;

    public Vector3 localPosition { get => pos; set { pos = value; MarkDirty(); } }
    public Quaternion localRotation { get => rot; set { rot = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 localScale { get => scl; set { scl = value; MarkDirty(); } }

    public Vector3 localEulerAngles
    {
        get => EulerMath.ToEuler(localRotation);
        set => localRotation = EulerMath.FromEuler(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (dirty)
            {
                // Vectors are rows here, so the leftmost factor applies first: with scale 2 and
                // position (10,0,0), local point (1,0,0) lands at (12,0,0) in the parent.
                var local = Matrix4x4.CreateScale(scl) * Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(pos);
                world = parent == null ? local : local * parent.localToWorldMatrix;
                dirty = false;
            }
            return world;
        }
    }

    /// <summary>
    /// A matrix without an inverse, as with a zero scale, falls back to identity, so world points
    /// then come back unchanged.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set => localPosition = parent == null ? value : Vector3.Transform(value, parent.worldToLocalMatrix);
    }

    public Quaternion rotation
    {
        // In a quaternion product the right factor acts first: the local turn, then the parent's.
        get => parent == null ? localRotation : Quaternion.Normalize(parent.rotation * localRotation);
        set => localRotation = parent == null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => EulerMath.ToEuler(rotation);
        set => rotation = EulerMath.FromEuler(value);
    }

    /// <summary>World scale along the object's own axes, ignoring shear.</summary>
    public Vector3 lossyScale => parent == null ? localScale : localScale * parent.lossyScale;

    public Vector3 forward { get => Vector3.Transform(Vector3.UnitZ, rotation); set => rotation = EulerMath.LookRotation(value, Vector3.UnitY); }
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);
    public Vector3 InverseTransformDirection(Vector3 worldDir) => Vector3.Transform(worldDir, Quaternion.Inverse(rotation));
    /// <summary>
    /// Unlike TransformDirection this applies scale, and unlike TransformPoint it leaves out
    /// translation.
    /// </summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, localToWorldMatrix);

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var dir = worldTarget - position;
        // A target within about 1e-6 units gives no usable direction, so the rotation stays as it
        // is.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = EulerMath.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = EulerMath.FromEuler(eulerDegrees);
        // Multiplying on the left turns about the world axes; on the right, about the object's own
        // axes.
        if (worldSpace) rotation = q * rotation;
        else localRotation = localRotation * q;
    }

    /// <summary>
    /// Own-space deltas are rotated but not scaled, so their length is in world units.
    /// </summary>
    public void Translate(Vector3 delta, bool worldSpace = false) =>
        position += worldSpace ? delta : TransformDirection(delta);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    /// <summary>Moves under a new parent; keeps the world pose when <paramref name="worldPositionStays"/>.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // Walking up from the new parent also catches parenting to itself, and throws before any
        // link has changed.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"cannot parent '{sceneObject.name}' under its own child");
        // The world pose is read while the old parent is still linked; afterwards these getters
        // would answer relative to the new one.
        var pos = position; var rot = rotation; var scale = lossyScale;
        bool wasActive = sceneObject.activeInHierarchy;
        // Must run before parent is reassigned, because it uses the old parent to choose between
        // leaving a child list and leaving the scene's roots.
        sceneObject.DetachFromParentOrScene();
        parent = newParent;
        if (newParent != null) newParent.children.Add(this);
        sceneObject.AttachToSceneOf(newParent);
        if (worldPositionStays)
        {
            localPosition = newParent == null ? pos : Vector3.Transform(pos, newParent.worldToLocalMatrix);
            localRotation = newParent == null ? rot : Quaternion.Inverse(newParent.rotation) * rot;
            var ps = newParent?.lossyScale ?? Vector3.One;
            // Dividing by the parent's world scale keeps the object's own: world 6 under a parent
            // of 2 becomes local 3.
            localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        // Without worldPositionStays no setter has run, so this is what drops the matrix cached
        // under the old parent.
        MarkDirty();
        sceneObject.HierarchyActiveChanged(wasActive);
    }

    /// <summary>
    /// A near-zero parent scale cannot be divided out, so the world value is used as the local one
    /// instead of producing infinity.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? sceneObject.scene?.IndexOfRoot(sceneObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent == null) { sceneObject.scene?.SetRootIndex(sceneObject, index); return; }
        // The index counts positions after removal: moving A to 1 in A, B, C gives B, A, C.
        // Clamping turns int.MaxValue into last place.
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by name, or by a slash-separated path of names.</summary>
    public Transform? Find(string path)
    {
        // Each path part is matched against direct children only, and the first match is taken
        // without backtracking: for "Body/Arm", a second child named Body is not searched.
        var current = this;
        var rest = path.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            foreach (var c in current.children) if (part.SequenceEqual(c.sceneObject.name)) { next = c; break; }
            if (next == null) return null;
            current = next;
            if (slash < 0) return current;
            rest = rest[(slash + 1)..];
        }
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var p = this; p != null; p = p.parent) if (p == other) return true;
        return false;
    }

    internal void RemoveChild(Transform child) => children.Remove(child);

    internal void ClearParent() => parent = null;

    void MarkDirty()
    {
        // Stopping here relies on a dirty node having no clean descendants, which holds because
        // rebuilding a child's matrix first cleans its ancestors.
        if (dirty) return;
        dirty = true;
        foreach (var c in children) c.MarkDirty();
    }

    internal void ForceDirty()
    {
        // Visits the whole subtree whatever the flags say, unlike MarkDirty.
        dirty = true;
        foreach (var c in children) c.ForceDirty();
    }
}
