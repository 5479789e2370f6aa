namespace Aisles.Desktop.Hosts;

using System.Globalization;
using Aisles.Platform.Replay;
using Aisles.Platform.Services;

/// <summary>
/// Every game played in a window records itself into the data folder's "replays/" (the newest few
/// kept), so a crash or an odd moment comes with the run that led to it: `aisles --replay FILE`.
/// The pause menu's "Save a replay" copies the session so far into a finished file of its own.
/// </summary>
public sealed class SessionReplay(ReplayRecorder recorder, string file) : IReplayKeeper
{
    public const string Folder = "replays";
    public const int Kept = 5;

    public string? SaveCopy()
    {
        var dir = Path.GetDirectoryName(file)!;
        var copy = Path.Combine(dir, "saved-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture) + ".rpl");
        try
        {
            recorder.Flush();
            // The session's file has no end yet: its frames are read up to the last one written.
            using var player = new ReplayPlayer(new ReplayReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)));
            using (var writer = new ReplayWriter(File.Create(copy), player.Header))
                while (player.Next()) writer.Write(player.Frame);
            return copy;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ReplayFormatException)
        {
            Console.Error.WriteLine($"aisles: could not save a replay to {copy}: {ex.Message}");
            return null;
        }
    }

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
