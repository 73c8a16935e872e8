using Taskiran.Desktop.CommandLine;

namespace Taskiran.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parser = new CommandLineParser();
        var result = parser.Parse(args);
        if (!result.Ok)
        {
            Console.Error.WriteLine("taskiran: " + result.Error);
            return ExitCodes.BadArguments;
        }
        var options = result.Options!;
        if (options.Help)
        {
            Console.Out.Write(parser.Usage());
            Console.Out.WriteLine("exit codes: 0 done, 1 could not start or stopped on an error, 2 bad arguments, 3 screenshot not written");
            return ExitCodes.Ok;
        }
        return options.Headless ? HeadlessApp.Run(options) : DesktopApp.Run(options);
    }
}
