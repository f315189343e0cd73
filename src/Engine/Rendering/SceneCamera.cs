using System.Numerics;

namespace Wheelhouse.Engine.Rendering;

/// <summary>
/// A perspective view of the world through its object's transform (looking along +Z, +Y up). Cameras draw in
/// order of <see cref="depth"/>, each into its viewport: <see cref="rect"/> in window fractions, or the window
/// rectangle of a UI element when <see cref="targetRect"/> is set (3D pieces shown inside the UI). Only objects
/// whose layer is in <see cref="cullingMask"/> are drawn. Screen points are window pixels from the lower-left, y up.
/// </summary>
public sealed class SceneCamera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public float depth;
    public int cullingMask = ~0;
    public Rect rect = Rect.Unit;
    public CameraClearFlags clearFlags = CameraClearFlags.Sky;
    public Color backgroundColor = Color.Bytes(140, 200, 240);
    public RectTransform? targetRect;

    /// <summary>The enabled camera tagged "MainCamera"; failing that, the first enabled full-window camera of lowest depth.</summary>
    public static SceneCamera? main
    {
        get
        {
            var cameras = App.Current.Rendering.Cameras;
            SceneCamera? fallback = null;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (c.CompareTag(MainCameraTag)) return c;
                if (c.targetRect == null && (fallback == null || c.depth < fallback.depth)) fallback = c;
            }
            return fallback;
        }
    }

    public bool Sees(int layer) => (cullingMask & (1 << layer)) != 0;

    /// <summary>The viewport in window pixels (lower-left corner and size).</summary>
    public Rect pixelRect
    {
        get
        {
            var screen = App.Current.Platform.ScreenSize;
            if (targetRect != null)
            {
                var (min, size) = UiLayout.ScreenRect(targetRect);
                return new Rect(min.X, min.Y, size.X, size.Y);
            }
            float x0 = Math.Clamp(rect.x, 0f, 1f), y0 = Math.Clamp(rect.y, 0f, 1f);
            float x1 = Math.Clamp(rect.xMax, 0f, 1f), y1 = Math.Clamp(rect.yMax, 0f, 1f);
            return new Rect(x0 * screen.X, y0 * screen.Y, (x1 - x0) * screen.X, (y1 - y0) * screen.Y);
        }
    }

    public float aspect
    {
        get
        {
            var r = pixelRect;
            return r.width > 0f && r.height > 0f ? r.width / r.height : 1f;
        }
    }

    /// <summary>
    /// World to the camera's eye space in the usual right-handed form (x right, y up, looking down −z): the
    /// left-handed world is mirrored in z here, so triangles wound one way in the world appear wound the other way.
    /// </summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var t = transform;
            return Matrix4x4.CreateTranslation(-t.position)
                   * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(t.rotation))
                   * Matrix4x4.CreateScale(1f, 1f, -1f);
        }
    }

    /// <summary>Eye space to clip space (depth −1..1 from the near to the far plane), for row vectors.</summary>
    public Matrix4x4 projectionMatrix => Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane);

    public Matrix4x4 viewProjectionMatrix => worldToCameraMatrix * projectionMatrix;

    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(Math.Clamp(fovDegrees, 1f, 179f) * EulerMath.Deg2Rad * 0.5f);
        near = Math.Max(near, 1e-4f);
        far = Math.Max(far, near + 1e-3f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>Window pixels of a world point (y up from the lower-left); z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var clip = Vector4.Transform(new Vector4(worldPoint, 1f), viewProjectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-9f ? 1e-9f : clip.W;
        var r = pixelRect;
        return new Vector3(r.x + (clip.X / w + 1f) * 0.5f * r.width, r.y + (clip.Y / w + 1f) * 0.5f * r.height, clip.W);
    }

    /// <summary>The ray from the near plane through a window point (x, y in pixels; z ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screenPoint)
    {
        var r = pixelRect;
        float nx = r.width > 0f ? (screenPoint.X - r.x) / r.width * 2f - 1f : 0f;
        float ny = r.height > 0f ? (screenPoint.Y - r.y) / r.height * 2f - 1f : 0f;
        if (!Matrix4x4.Invert(viewProjectionMatrix, out var inverse)) return new Ray(transform.position, transform.forward);
        var near = Unproject(new Vector4(nx, ny, -1f, 1f), inverse);
        var far = Unproject(new Vector4(nx, ny, 1f, 1f), inverse);
        return new Ray(near, Vector3.Normalize(far - near));
    }

    public Ray ScreenPointToRay(Vector2 screenPoint) => ScreenPointToRay(new Vector3(screenPoint, 0f));

    static Vector3 Unproject(Vector4 ndc, in Matrix4x4 inverse)
    {
        var p = Vector4.Transform(ndc, inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }

    protected internal override void OnEnable() => App.Current.Rendering.Add(this);
    protected internal override void OnDisable() => App.Current.Rendering.Remove(this);
}
