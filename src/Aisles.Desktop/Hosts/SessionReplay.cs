namespace Aisles.Desktop.Hosts;

using System.Globalization;

/// <summary>
/// Every game played in a window records itself into the data folder's "replays/" (the newest few
/// kept), so a crash or an odd moment comes with the run that led to it: `aisles --replay FILE`.
/// </summary>
public static class SessionReplay
{
    public const string Folder = "replays";
    public const int Kept = 5;

    /// <summary>The file this session records into; older sessions beyond the last few are removed. Null when the folder takes nothing.</summary>
    public static string? Start(string dataDir, DateTime utcNow)
    {
        try
        {
            var dir = Directory.CreateDirectory(Path.Combine(dataDir, Folder));
            var old = dir.GetFiles("session-*.rpl").OrderByDescending(f => f.Name, StringComparer.Ordinal).Skip(Kept - 1);
            foreach (var f in old) f.Delete();
            return Path.Combine(dir.FullName, "session-" + utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture) + ".rpl");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"aisles: this session is not recorded: {ex.Message}");
            return null;
        }
    }
}
