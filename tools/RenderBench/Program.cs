using System.Diagnostics;
using Wheelhouse.Engine;
using Wheelhouse.Engine.Raylib;
using Wheelhouse.Pieces;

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
Console.WriteLine($"renderers {app.Rendering.Renderers.Count}");
if (Environment.GetEnvironmentVariable("NOSHADOW") != null) foreach (var l in app.Rendering.Lights) l.shadowStrength = 0;
if (Environment.GetEnvironmentVariable("BARE") != null) foreach (var r in app.Rendering.Renderers.ToArray()) if (r.name != "Ground" && r.name != "Road") r.enabled = false;
if (Environment.GetEnvironmentVariable("NOWIN") != null) foreach (var r in app.Rendering.Renderers.ToArray()) if (r.name == "Window") r.enabled = false;
if (Environment.GetEnvironmentVariable("NOOUT") != null) foreach (var o in app.Rendering.Outlines.ToArray()) o.enabled = false;
if (Environment.GetEnvironmentVariable("NOFX") != null) { foreach (var o in app.Rendering.Lines.ToArray()) o.enabled = false; foreach (var o in app.Rendering.Particles.Systems.ToArray()) o.enabled = false; }
if (Environment.GetEnvironmentVariable("NOCAM2") != null) foreach (var o in app.Rendering.Cameras.ToArray()) if (o.depth > 0) o.enabled = false;
if (Environment.GetEnvironmentVariable("NOFAR") != null) foreach (var r in app.Rendering.Renderers.ToArray()) if (r.transform.position.Z > 60 || r.transform.position.Z < -20) r.enabled = false;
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
