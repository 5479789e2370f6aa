namespace Aisles.Desktop;

using System.CommandLine;
using Aisles.Desktop.Hosts;
using Aisles.Game;

public static class Program
{
    public static int Main(string[] args)
    {
        var root = CommandLine.Command();
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            foreach (var error in result.Errors) Console.Error.WriteLine($"aisles: {error.Message}");
            Console.Error.WriteLine("aisles: see aisles --help");
            return 2;
        }
        // --help and --version answer and exit; anything else is a run.
        if (result.Action != null) return result.Invoke();
        return Run(CommandLine.From(result, args));
    }

    static int Run(CommandLine cl)
    {
        if (!cl.Headless && DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"aisles: {problem}; use --headless");
            return 2;
        }
        DataFolder folder;
        try
        {
            folder = DataFolder.Open(cl.ResolveDataDir());
        }
        catch (DataFolderException ex)
        {
            Console.Error.WriteLine($"aisles: {ex.Message}");
            return 2;
        }
        using (folder)
        using (HostStop.Install())
        {
            GameOptions.Ads = cl.Ads;
            GameOptions.NotificationIntent = cl.NotificationIntent;
            GameOptions.Cheats = cl.Cheats;
            if (cl.Headless) return cl.Bench ? HeadlessBench.Run(cl) : HeadlessHost.Run(cl);
            return WindowHost.Run(cl);
        }
    }
}
