using System.Numerics;

namespace Wheelhouse.Content.Levels;

/// <summary>What one level file says, checked and ready to be built into objects.</summary>
public sealed class LevelFile
{
    public required string FileName { get; init; }
    public required Placement PointStart { get; init; }
    public required GroundData Ground { get; init; }
    public required IReadOnlyList<LevelObject> Objects { get; init; }
    public required IReadOnlyList<StageData> Stages { get; init; }
}

public readonly record struct Placement(Vector3 Position, Vector3 Rotation);

public sealed record GroundData(Vector2 Size, Color Color);

public enum ObjectKind { Road, Vehicle, Box, Cylinder, Cone, Sphere, Zone, Coin, Marker, Piece, Bystander, CameraZone, Passenger, BrokenDown, TargetSpot, Fire, MountPoint, KillZone, Trailer, Load, Money }

/// <summary>One placed thing; which of the optional values it carries depends on its kind.</summary>
public sealed class LevelObject
{
    public required string Name { get; init; }
    public required ObjectKind Kind { get; init; }
    public Placement Place { get; init; }
    public bool Active { get; init; } = true;
    public string Tag { get; init; } = "Untagged";
    /// <summary>Size of a box, zone or marker-free prop; a cylinder's (diameter, height, diameter).</summary>
    public Vector3 Size { get; init; } = Vector3.One;
    public Color Color { get; init; } = Color.White;
    public bool Collider { get; init; } = true;
    /// <summary>Road centre line on the ground (x, z), at least two points.</summary>
    public IReadOnlyList<Vector2> Points { get; init; } = [];
    public float Width { get; init; }
    public bool Kerbs { get; init; }
    /// <summary>The vehicle piece ("Police", "Bus", …) or any other content path for a piece.</summary>
    public string Piece { get; init; } = "";
    /// <summary>A truck's stage zones hand a trailer over: slide one in behind it, or let its own go.</summary>
    public bool IsImportCarbin { get; init; }
    public bool IsExportCarbin { get; init; }
    /// <summary>A camera zone's framing: the follow distance and angles the level camera takes on entry.</summary>
    public float CameraDistance { get; init; }
    public Vector3 CameraAngle { get; init; }
    /// <summary>A bus's or taxi's waiting passenger, by object name, who boards at its pick-up.</summary>
    public string? Passenger { get; init; }
    /// <summary>A passenger's way to the vehicle: the object it walks to once picked up.</summary>
    public string? WalkTo { get; init; }
    /// <summary>A target spot's broken-down vehicle, by object name.</summary>
    public string? BrokenDown { get; init; }
    /// <summary>A target spot's marker has an outline that lights up with it.</summary>
    public bool Outlined { get; init; } = true;
    /// <summary>A mount point's world angles, which the tow hook takes when it snaps on.</summary>
    public Vector3 Setup { get; init; }
    /// <summary>A fork-lift load's drop spot, by object name.</summary>
    public string? DropAt { get; init; }
    /// <summary>A truck's trailer, by object name: the one it tows out and lets go, or the one that slides in behind it.</summary>
    public string? Trailer { get; init; }
}

/// <summary>One stage, with every object it names resolved to an entry of <see cref="LevelFile.Objects"/>.</summary>
public sealed class StageData
{
    public required string Vehicle { get; init; }
    public required string TitlePoint { get; init; }
    public string Title { get; init; } = "";
    public float CameraDistance { get; init; } = 8f;
    public Vector3 CameraAngle { get; init; } = new(45f, 0f, 0f);
    public string? Joystick { get; init; }
    public bool IsJoystick { get; init; }
    public bool DriveForward { get; init; } = true;
    public string? Goal { get; init; }
    public string? Outline { get; init; }
    public IReadOnlyList<string> Show { get; init; } = [];
    public IReadOnlyList<string> Hide { get; init; } = [];
    /// <summary>Ground points (x, z) the stage is driven through forward, then those it backs up through.</summary>
    public IReadOnlyList<Vector2> Route { get; init; } = [];
    public IReadOnlyList<Vector2> BackUp { get; init; } = [];
}

/// <summary>A level file that cannot be used; the message names the file and the field.</summary>
public sealed class LevelFormatException(string message) : Exception(message);
