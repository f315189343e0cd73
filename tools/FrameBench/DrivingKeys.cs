
namespace Wheelhouse.FrameBench;

/// <summary>The desktop driving keys as a player would press them: the accelerator held, the steering swung every 1.5 s.</summary>
static class DrivingKeys
{
    const int SwingFrames = 90;

    static readonly Action<InputState> Accelerate = static s => s.SetKey(Key.Up, true);
    static readonly Action<InputState> SteerLeft = static s => { s.SetKey(Key.Right, false); s.SetKey(Key.Left, true); };
    static readonly Action<InputState> SteerRight = static s => { s.SetKey(Key.Left, false); s.SetKey(Key.Right, true); };

    /// <summary>Queues what changes on frame <paramref name="frame"/> of the measured run.</summary>
    public static void Script(HeadlessPlatform platform, int frame)
    {
        if (frame == 0) platform.Queue(Accelerate);
        else if (frame % SwingFrames == 0) platform.Queue(frame / SwingFrames % 2 == 0 ? SteerLeft : SteerRight);
    }
}
