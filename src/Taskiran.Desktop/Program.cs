using Taskiran.Desktop.CommandLine;

namespace Taskiran.Desktop;

/// <summary>
/// The entry point, and the one place that writes to the console: the help, a bad argument, and the log's echo
/// (warnings and errors, or every line with --verbose) go through the writers handed on from here; so does the state
/// digest a recording or a replay prints on standard output at its end.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        StartupPhases.Entered();
#pragma warning disable RS0030 // The console belongs to the entry point.
        // Asked for on first use: setting the console up takes milliseconds the window should not wait for.
        var output = new DeferredWriter(() => Console.Out);
        var errors = new DeferredWriter(() => Console.Error);
#pragma warning restore RS0030
        var parser = new CommandLineParser();
        var result = parser.Parse(args);
        if (!result.Ok)
        {
            errors.WriteLine("taskiran: " + result.Error);
            return ExitCodes.BadArguments;
        }
        var options = result.Options!;
        if (options.Help)
        {
            output.Write(parser.Usage());
            output.WriteLine(ExitCodes.Described);
            return ExitCodes.Ok;
        }
        return options.Headless ? HeadlessApp.Run(options, errors, output) : DesktopApp.Run(options, errors, output);
    }
}
