/*
 * Parses the arguments and returns the chosen host's exit code; arguments that do not parse print
 * the error and usage and return 2.
 */
namespace Aisles.Desktop;

using Aisles.Desktop.Hosts;

public static class Program
{
    public static int Main(string[] args)
    {
        var cl = CommandLine.Parse(args, out var error);
        if (cl == null)
        {
            Console.Error.WriteLine($"aisles: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (cl.Headless) return cl.Bench ? HeadlessBench.Run(cl) : HeadlessHost.Run(cl);
        return WindowHost.Run(cl);
    }
}
