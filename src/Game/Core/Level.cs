using System.Numerics;

namespace Wheelhouse.Core;

/// <summary>The root of a level's content: its ordered stages and the camera's start point.</summary>
public sealed class Level : Behaviour
{
    public List<State> states = new();
    public Transform? PointStart;
}

/// <summary>One stage of a level: which vehicle is driven, how the camera frames it, and what is shown or hidden.</summary>
public sealed class State
{
    public Transform? titleStartState;
    public NewCarController? VehiclesListLocal;
    public string TitleStartStage = "";
    public float dirCamera;
    public Vector3 RotatecurCamera;
    public string? Joystickname;
    public bool isJoystick;
    public bool isUpCurVehicles;
    public SceneObject? endStatePoint;
    public SceneObject? OutLineActive;
    public List<SceneObject>? ActiveObjects;
    public List<SceneObject>? DeactiveObjects;
    /// <summary>The way along the roads to the stage's goal, when the level draws one.</summary>
    public StageRoute? route;
}

/// <summary>Stage states of the level manager.</summary>
public enum States { Start = 0, Run = 1, End = 2 }
