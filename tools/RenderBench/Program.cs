using Wheelhouse.Engine.Raylib;
using Wheelhouse.RenderBench;

// Frame cost of a scene, or of a level played by the autopilot, in the real window with the frame rate unlocked.
// Run it under xvfb-run on machines without a display.
BenchOptions settings;
try
{
    settings = BenchOptions.Parse(args);
}
catch (FormatException e)
{
    Console.Error.WriteLine($"RenderBench: {e.Message}\n{BenchOptions.Usage}");
    return 2;
}
if (!RaylibPlatform.HasDisplay)
{
    Console.Error.WriteLine("RenderBench: no display; run under xvfb-run");
    return 1;
}
return RenderRun.Run(settings);
