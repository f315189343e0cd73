using Wheelhouse.Desktop;

var (options, error) = LaunchOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine($"wheelhouse: {error}");
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}
return Runner.Run(options);
