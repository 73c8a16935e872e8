/*
 * Hands the arguments to CareerCommand, whose result becomes the exit code.
 */
namespace Taskiran.Career;

public static class Program
{
    public static int Main(string[] args) => CareerCommand.Run(args, Console.Out);
}
