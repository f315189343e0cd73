using Wheelhouse.Engine.Raylib;
using System.Diagnostics;

// Frame cost of a scene in the real window, frame rate unlocked: run under xvfb-run on machines without a display.
// usage: RenderBench [scene] [frames] [WxH]
string scene = args.Length > 0 ? args[0] : ShowcaseScene.Name;
int frames = args.Length > 1 ? int.Parse(args[1]) : 600;
var size = (args.Length > 2 ? args[2] : "540x960").Split('x').Select(int.Parse).ToArray();
if (!RaylibPlatform.HasDisplay)
{
    Console.Error.WriteLine("no display; run under xvfb-run");
    return 1;
}

Log.EchoToConsole = false;
var platform = new RaylibPlatform("Wheelhouse bench", size[0], size[1], fullscreen: false, antialias: false);
var app = new App(platform);
ContentCatalog.RegisterAll(app);
app.Scenes.LoadNow(scene);
app.TargetFrameRate = 0;
app.RunFrames(60);

var times = new double[frames];
long allocated = 0;
var clock = new Stopwatch();
for (int i = 0; i < frames; i++)
{
    long before = GC.GetAllocatedBytesForCurrentThread();
    clock.Restart();
    app.Frame();
    times[i] = clock.Elapsed.TotalMilliseconds;
    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
}
app.Shutdown();

Array.Sort(times);
Console.WriteLine($"{scene} at {size[0]}x{size[1]}, {frames} frames: median {times[frames / 2]:F2} ms, " +
                  $"p95 {times[frames * 95 / 100]:F2} ms, worst {times[^1]:F2} ms, {allocated / (double)frames:F0} bytes allocated per frame");
return 0;
