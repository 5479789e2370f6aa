/*
 * Tests how a play session's replay is named, kept and copied, and how a crash report refers to
 * it. One test records 1000 frames and saves a copy while the recorder is still open, then plays
 * the copy back. The other fills the replay folder with older files to see which survive a new
 * session, then composes crash reports with and without an existing replay.
 */
namespace Aisles.Tests.Replay;

using Aisles.Desktop.Hosts;
using Aisles.Platform;
using Aisles.Platform.Controls;
using Aisles.Platform.Replay;
using Aisles.Platform.Timing;

public sealed class SessionReplayTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("aisles-sessions-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void Saving_a_replay_mid_session_writes_a_finished_copy_with_every_frame_so_far()
    {
        var file = SessionReplay.Start(_dir, DateTime.UtcNow)!;
        var clock = new ManualClock(new DateTime(2027, 1, 3, 12, 0, 0, DateTimeKind.Utc));
        using var recorder = new ReplayRecorder(clock);
        var input = new InputState();
        // Sharing for reading lets the file be copied while the recorder still holds it open for
        // writing.
        recorder.Start(new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.Read), new ReplayHeader { Seed = 5 }, input);
        var screen = new ScreenState();
        for (var i = 0; i < 1000; i++)
        {
            clock.Advance(TimeSpan.FromSeconds(1f / 60f));
            // W is down on frames 0, 7, 14 and so on up to 994, which makes the 143 held frames
            // expected below.
            input.SetKey(Key.W, i % 7 == 0);
            recorder.Poll(input);
            _ = recorder.UtcNow;
            recorder.EndFrame(1f / 60f, screen);
        }
        // The recorder is not yet disposed, so the copy needs its own proper ending for the player
        // to report no early end.
        var copy = new SessionReplay(recorder, file).SaveCopy()!;

        using var player = new ReplayPlayer(new ReplayReader(File.OpenRead(copy)));
        var frames = 0;
        var held = 0;
        while (player.Next())
        {
            frames++;
            // Keys is a bit mask with one bit for each key, at the position of its enum value.
            if ((player.Frame.Input.Keys & (1UL << (int)Key.W)) != 0) held++;
        }
        Assert.Null(player.EndedEarly);
        Assert.Equal(5, player.Header.Seed);
        Assert.Equal((1000, 143), (frames, held));
    }

    [Fact]
    public void A_new_session_keeps_the_newest_few_before_it_and_the_crash_report_names_its_replay()
    {
        var replays = Directory.CreateDirectory(Path.Combine(_dir, SessionReplay.Folder)).FullName;
        for (var day = 1; day <= 7; day++) File.WriteAllText(Path.Combine(replays, $"session-2026120{day}T100000Z.rpl"), "x");
        File.WriteAllText(Path.Combine(replays, "mine.rpl"), "kept: not a session");

        var now = new DateTime(2027, 1, 3, 12, 0, 0, DateTimeKind.Utc);
        var path = SessionReplay.Start(_dir, now)!;
        Assert.Equal(Path.Combine(replays, "session-20270103T120000Z.rpl"), path);
        // The directory listing has no guaranteed order, so the names are sorted before comparing.
        var left = Directory.GetFiles(replays).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray();
        // Of seven old sessions the newest four stay. The file not named as a session is
        // untouched, and the new path is absent because Start only chooses it.
        Assert.Equal(["mine.rpl", "session-20261204T100000Z.rpl", "session-20261205T100000Z.rpl", "session-20261206T100000Z.rpl", "session-20261207T100000Z.rpl"], left);

        // The file has to exist for the report to give the replay command; the missing gone.rpl
        // below leaves that section out.
        File.WriteAllText(path, "the session so far");
        var report = CrashReport.Compose(_dir, ["--size", "720x960"], new InvalidOperationException("boom"), now, path);
        Assert.Contains($"aisles --replay \"{path}\"", report, StringComparison.Ordinal);
        Assert.DoesNotContain("Replay of this session", CrashReport.Compose(_dir, [], new InvalidOperationException("boom"), now, Path.Combine(_dir, "gone.rpl")), StringComparison.Ordinal);
    }
}
