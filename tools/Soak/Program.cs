/*
 * Reads the options, then hands over to SoakRun, whose result becomes the exit code. A bad option
 * ends the program with 2 before any level is played.
 */
using System.Globalization;
using Wheelhouse.Soak;

const string usage = "usage: Soak [--levels N] [--fill RATE]";
int levels = 500;
float fill = 0.7f;
for (int i = 0; i < args.Length; i++)
{
    // Advances i past the value: for "--levels 200" it returns args[1] and the loop goes on at 2.
    // At the end of args, i is unmoved, so the message names the option.
    string Value() => i + 1 < args.Length ? args[++i] : throw new FormatException($"{args[i]} needs a value");
    try
    {
        switch (args[i])
        {
            case "--levels":
                levels = int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= 20
                    ? n : throw new FormatException("--levels expects a whole number of at least 20");
                break;
            case "--fill":
                // The range pattern also turns away NaN, which TryParse accepts.
                fill = float.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && f is >= 0f and <= 1f
                    ? f : throw new FormatException("--fill expects a rate from 0 to 1");
                break;
            default: throw new FormatException($"unknown option '{args[i]}'");
        }
    }
    catch (FormatException e)
    {
        Console.Error.WriteLine($"Soak: {e.Message}\n{usage}");
        return 2;
    }
}
return SoakRun.Run(levels, fill);
