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
        if (cl.Headless) return HeadlessHost.Run(cl);
        Console.Error.WriteLine("aisles: the window host is not built yet; use --headless");
        return 2;
    }
}
