using System.Numerics;

namespace Wheelhouse.Engine.Platform;

/// <summary>
/// What the player's devices say this frame. Positions are screen pixels from the lower-left corner, y up.
/// The backend writes the current state; edges (pressed, released) come from comparing with the last frame.
/// </summary>
public sealed class InputState
{
    readonly bool[] keys = new bool[Enum.GetValues<Key>().Length];
    readonly bool[] lastKeys = new bool[Enum.GetValues<Key>().Length];
    readonly bool[] pad = new bool[Enum.GetValues<PadButton>().Length];
    readonly bool[] lastPad = new bool[Enum.GetValues<PadButton>().Length];
    readonly float[] axes = new float[Enum.GetValues<PadAxis>().Length];
    bool pointer, lastPointer;

    public Vector2 PointerPosition { get; set; }
    public Vector2 PointerDelta { get; private set; }
    Vector2 lastPointerPosition;
    public float Scroll { get; set; }
    public bool Focused { get; set; } = true;
    public bool GamepadConnected { get; set; }

    public bool PointerHeld => pointer;
    public bool PointerPressed => pointer && !lastPointer;
    public bool PointerReleased => !pointer && lastPointer;

    public void SetPointer(bool down) => pointer = down;
    public void SetKey(Key k, bool down) => keys[(int)k] = down;
    public void SetPadButton(PadButton b, bool down) => pad[(int)b] = down;
    public void SetPadAxis(PadAxis a, float value) => axes[(int)a] = value;

    public bool KeyHeld(Key k) => keys[(int)k];
    public bool KeyPressed(Key k) => keys[(int)k] && !lastKeys[(int)k];
    public bool KeyReleased(Key k) => !keys[(int)k] && lastKeys[(int)k];
    public bool PadHeld(PadButton b) => pad[(int)b];
    public bool PadPressed(PadButton b) => pad[(int)b] && !lastPad[(int)b];
    public float PadAxisValue(PadAxis a) => axes[(int)a];

    /// <summary>Called by the app before the backend writes the new frame's state.</summary>
    internal void BeginFrame()
    {
        Array.Copy(keys, lastKeys, keys.Length);
        Array.Copy(pad, lastPad, pad.Length);
        lastPointer = pointer;
        lastPointerPosition = PointerPosition;
        Scroll = 0f;
    }

    internal void EndPoll() => PointerDelta = PointerPosition - lastPointerPosition;
}
