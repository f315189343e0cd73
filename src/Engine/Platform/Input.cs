/*
 * Answers game code's input queries from the running app's InputState, so nothing is stored here.
 * Named axes merge keyboard and pad into one number, with keys taking precedence over the stick.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Platform;

/// <summary>The player's devices as game code reads them, including the named virtual axes.</summary>
public static class Input
{
    static InputState S => App.Current.Input;

    public static Vector2 mousePosition => S.PointerPosition;
    /// <summary>
    /// Button 0 maps to the pointer; other numbers read false.
    /// </summary>
    public static bool GetMouseButton(int button) => button == 0 && S.PointerHeld;
    public static bool GetMouseButtonDown(int button) => button == 0 && S.PointerPressed;
    public static bool GetMouseButtonUp(int button) => button == 0 && S.PointerReleased;
    public static bool GetKey(Key k) => S.KeyHeld(k);
    public static bool GetKeyDown(Key k) => S.KeyPressed(k);
    public static bool GetKeyUp(Key k) => S.KeyReleased(k);
    public static bool GetPadButton(PadButton b) => S.PadHeld(b);
    public static bool GetPadButtonDown(PadButton b) => S.PadPressed(b);
    public static float GetPadAxis(PadAxis a) => S.PadAxisValue(a);

    /// <summary>"Horizontal", "Vertical", "Jump" and "Mouse ScrollWheel"; unknown names read 0.</summary>
    public static float GetAxis(string name) => name switch
    {
        "Horizontal" => Combine(Keys(Key.D, Key.Right) - Keys(Key.A, Key.Left), S.PadAxisValue(PadAxis.LeftX)),
        "Vertical" => Combine(Keys(Key.W, Key.Up) - Keys(Key.S, Key.Down), -S.PadAxisValue(PadAxis.LeftY)),
        "Jump" => S.KeyHeld(Key.Space) || S.PadHeld(PadButton.South) ? 1f : 0f,
        "Mouse ScrollWheel" => S.Scroll,
        _ => 0f,
    };

    /// <summary>
    /// Snaps to -1, 0 or 1: a stick at -0.5 gives -1, while a scroll of 0.1 gives 0.
    /// </summary>
    public static float GetAxisRaw(string name) => MathF.Sign(GetAxis(name)) * (MathF.Abs(GetAxis(name)) > 0.19f ? 1f : 0f);

    /// <summary>
    /// Holding both keys still counts as 1; opposite directions cancel to 0, which lets the stick
    /// through.
    /// </summary>
    static float Keys(Key a, Key b) => S.KeyHeld(a) || S.KeyHeld(b) ? 1f : 0f;

    /// <summary>
    /// Past the dead zone the stick is not rescaled: 0.1 reads 0, 0.5 stays 0.5.
    /// </summary>
    static float Combine(float keys, float stick) => keys != 0f ? keys : (MathF.Abs(stick) < 0.19f ? 0f : stick);
}
