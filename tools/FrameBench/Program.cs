/*
 * Folds the arguments, left to right, into one settings record, so a repeated option's last value
 * wins, then runs the game benchmark and exits with its result.
 */
using Wheelhouse.FrameBench;
using System.Globalization;

const string usage = "usage: FrameBench [--frames N] [--reloads N] [--level N] [--autoplay] [--drive] [--types] [--blame] [--spend] [--opens]";
var settings = new BenchSettings();
for (int i = 0; i < args.Length; i++)
{
    // Moves the loop's own index onto the value, so the loop then skips it: for "--frames 500", i
    // goes from 0 to 1. With no value left i stays, and the error names the option; for "--frames
    // 0" it names "0".
    int Count() => i + 1 < args.Length && int.TryParse(args[++i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0
        ? n : throw new FormatException($"{args[i]} expects a positive whole number");
    try
    {
        switch (args[i])
        {
            case "--frames": settings = settings with { Frames = Count() }; break;
            case "--reloads": settings = settings with { Reloads = Count() }; break;
            case "--level": settings = settings with { Level = Count() }; break;
            case "--autoplay": settings = settings with { Autoplay = true }; break;
            case "--drive": settings = settings with { Drive = true }; break;
            case "--types": settings = settings with { SampleTypes = true }; break;
            case "--blame": settings = settings with { Blame = true }; break;
            case "--spend": settings = settings with { Spend = true }; break;
            case "--opens": settings = settings with { Opens = true }; break;
            default: throw new FormatException($"unknown option '{args[i]}'");
        }
    }
    catch (FormatException e)
    {
        // Exit code 2 stays distinct from the 1 returned when the game scene is not reached.
        Console.Error.WriteLine($"FrameBench: {e.Message}\n{usage}");
        return 2;
    }
}
return GameFrameBenchmark.Run(settings);
