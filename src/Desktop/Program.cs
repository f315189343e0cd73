/*
 * Parses the command line, then runs the game or returns the parser's status.
 */
using Wheelhouse.Desktop;

var (options, exitCode) = LaunchArguments.Parse(args, Console.Out, Console.Error);
return options == null ? exitCode : Runner.Run(options);
