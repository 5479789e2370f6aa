namespace Aisles.Tests.Replay;

using Aisles.Desktop.Hosts;

public sealed class SessionReplayTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("aisles-sessions-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void A_new_session_keeps_the_newest_few_before_it_and_the_crash_report_names_its_replay()
    {
        var replays = Directory.CreateDirectory(Path.Combine(_dir, SessionReplay.Folder)).FullName;
        for (var day = 1; day <= 7; day++) File.WriteAllText(Path.Combine(replays, $"session-2026120{day}T100000Z.rpl"), "x");
        File.WriteAllText(Path.Combine(replays, "mine.rpl"), "kept: not a session");

        var now = new DateTime(2027, 1, 3, 12, 0, 0, DateTimeKind.Utc);
        var path = SessionReplay.Start(_dir, now)!;
        Assert.Equal(Path.Combine(replays, "session-20270103T120000Z.rpl"), path);
        var left = Directory.GetFiles(replays).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(["mine.rpl", "session-20261204T100000Z.rpl", "session-20261205T100000Z.rpl", "session-20261206T100000Z.rpl", "session-20261207T100000Z.rpl"], left);

        File.WriteAllText(path, "the session so far");
        var report = CrashReport.Compose(_dir, ["--size", "720x960"], new InvalidOperationException("boom"), now, path);
        Assert.Contains($"aisles --replay \"{path}\"", report, StringComparison.Ordinal);
        Assert.DoesNotContain("Replay of this session", CrashReport.Compose(_dir, [], new InvalidOperationException("boom"), now, Path.Combine(_dir, "gone.rpl")), StringComparison.Ordinal);
    }
}
