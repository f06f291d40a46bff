/*
 * Parses the command line and returns App.Run's or App.Fail's exit code.
 */
using Longshot.Desktop;

return CommandLine.TryParse(args, out var options, out string? message)
    ? App.Run(options)
    : App.Fail(message);
