/*
 * Turns the command line into one run and its exit code. Main parses the arguments, Run checks the
 * display and opens the data folder, and RunIn picks the host that does the work. Arguments that
 * don't parse, a display problem or a DataFolderException end in a message on standard error and
 * exit code 2.
 */
namespace Aisles.Desktop;

using System.CommandLine;
using Aisles.Desktop.Hosts;
using Aisles.Game.Core;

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
        // A restore from the command line opens no window.
        if (!cl.Headless && cl.RestoreBackup == null && DisplayCheck.Problem() is { } problem)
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
        // RunIn disposes the folder before it returns or throws, so the delete in the finally
        // block comes after that.
        try
        {
            return RunIn(folder, cl);
        }
        finally
        {
            // A bench's or a replay's own folder holds nothing anyone keeps.
            if ((cl.Bench || cl.Replay != null) && string.IsNullOrEmpty(cl.DataDir)) TryDelete(CommandLine.ThrowawayDataDir);
        }
    }

    /// <summary>
    /// Deletes with everything inside. An IO or access failure is only reported, so the exit code
    /// from RunIn still stands.
    /// </summary>
    static void TryDelete(string dir)
    {
        try
        {
            Directory.Delete(dir, true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"aisles: the bench's folder {dir} stays behind ({ex.Message})");
        }
    }

    static int RunIn(DataFolder folder, CommandLine cl)
    {
        using (folder)
        using (HostStop.Install())
        {
            // The catches sit inside the usings, so the folder is not yet disposed while a crash
            // is handled. An exception that IsCrash turns down goes on to the caller.
            try
            {
                if (cl.RestoreBackup != null) return RestoreBackupCommand.Run(folder.Path, cl.RestoreBackup, Console.Out, Console.Error);
                // The order settles combined options: a headless replay wins over a bench, and a
                // replay that isn't headless falls through to WindowHost.
                if (cl.Replay != null && cl.Headless) return ReplayHost.Run(cl);
                if (cl.Headless) return cl.Bench ? HeadlessBench.Run(cl) : HeadlessHost.Run(cl);
                return WindowHost.Run(cl);
            }
            catch (DataFolderException ex)
            {
                Console.Error.WriteLine($"aisles: {ex.Message}");
                return 2;
            }
            catch (Exception ex) when (CrashReport.IsCrash(ex))
            {
                CrashReport.Handle(folder.Path, cl.Arguments, ex, DateTime.UtcNow);
                return CrashReport.ExitCode;
            }
        }
    }
}
