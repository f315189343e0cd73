/*
 * Runs the real game in a window on its Showcase scene, has it save a screenshot and judges the
 * picture by counting colours. PngPixels decodes the file, and loose colour ranges stand for the
 * truck, the police car and the bus, so small lighting changes do not matter. Without a display
 * the test is skipped.
 */
namespace Wheelhouse.Desktop.Tests;

public class WindowSmokeTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "wheelhouse-smoke-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Made up front because Dispose deletes it without a catch, even after a skip.
    /// </summary>
    public WindowSmokeTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    [SkippableFact]
    public void Showcase_opens_a_window_draws_the_street_and_writes_its_screenshot()
    {
        var noDisplay = GameProcess.NoDisplayReason();
        Skip.If(noDisplay != null, noDisplay);
        var shot = Path.Combine(folder, "showcase.png");
        var (exitCode, output) = GameProcess.Run(TimeSpan.FromSeconds(60),
            "--scene", "Showcase", "--seconds", "2", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"));
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        Assert.True(File.Exists(shot), "no screenshot written:\n" + output);

        var png = PngPixels.Read(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        var colours = new HashSet<int>();
        int truckRed = 0, policeBlue = 0, busYellow = 0;
        long truckX = 0;
        for (int y = 0; y < png.Height; y++)
            for (int x = 0; x < png.Width; x++)
            {
                var (r, g, b) = png[x, y];
                // Packs the three bytes into one int so that the set counts distinct colours.
                colours.Add(r << 16 | g << 8 | b);
                // Adds up x for each red pixel; the sum divided by the count is the mean column
                // checked at the end.
                if (r > 150 && g < 100 && b < 100) { truckRed++; truckX += x; }
                if (b > 140 && r < 90 && g < 140) policeBlue++;
                if (r > 190 && g > 140 && b < 90) busYellow++;
            }
        Assert.True(colours.Count > 2000, $"only {colours.Count} colours: the picture looks blank");
        // This must come before the division by truckRed below, which it keeps from being a
        // division by zero.
        Assert.True(truckRed > 500, $"{truckRed} truck-red pixels");
        Assert.True(policeBlue > 1000, $"{policeBlue} police-blue pixels");
        Assert.True(busYellow > 1500, $"{busYellow} bus-yellow pixels");
        // The truck stands at +X in the world, so it must show right of the middle.
        Assert.True(truckX / truckRed > png.Width / 2, $"the truck's red is centred at x = {truckX / truckRed}");
    }
}
