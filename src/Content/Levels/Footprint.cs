using System.Numerics;

namespace Wheelhouse.Content.Levels;

/// <summary>A solid thing's outline on the ground: a rectangle turned by a heading, with the height its underside starts at.</summary>
readonly record struct Footprint(string Name, Vector2 Centre, Vector2 HalfSize, float Heading, float Bottom)
{
    /// <summary>The outline of a box collider as placed in the world, however it is turned.</summary>
    public static Footprint Of(BoxCollider box)
    {
        var t = box.transform;
        var forward = t.TransformDirection(Vector3.UnitZ);
        float heading = MathF.Atan2(forward.X, forward.Z);
        if (new Vector2(forward.X, forward.Z).LengthSquared() < 1e-6f) heading = 0f;
        var centre = Flat(t.TransformPoint(box.center));
        Vector2 max = Vector2.Zero;
        float bottom = float.MaxValue;
        var h = box.size * 0.5f;
        for (int i = 0; i < 8; i++)
        {
            var corner = t.TransformPoint(box.center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z));
            max = Vector2.Max(max, Vector2.Abs(Turn(Flat(corner) - centre, -heading)));
            bottom = MathF.Min(bottom, corner.Y);
        }
        return new Footprint(box.sceneObject.name, centre, max, heading, bottom);
    }

    /// <summary>How far <paramref name="p"/> is from the outline; 0 inside it.</summary>
    public float Distance(Vector2 p)
    {
        var local = Vector2.Abs(Turn(p - Centre, -Heading)) - HalfSize;
        return Vector2.Max(local, Vector2.Zero).Length();
    }

    public bool Contains(Vector2 p) => Distance(p) <= 0f;

    /// <summary><paramref name="v"/> turned clockwise by <paramref name="angle"/> radians, as a heading turns +Z toward +X.</summary>
    static Vector2 Turn(Vector2 v, float angle)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        return new Vector2(v.X * c + v.Y * s, -v.X * s + v.Y * c);
    }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
