/*
 * Exercises EventsFile and the remote configuration against a temporary folder, partly through
 * Analytics.Service and partly on an EventsFile built directly. Appended events are gathered in a
 * buffer that goes to disk when it is full or on Flush, and a file that reaches its size limit is
 * moved to the older name. With a null folder the lines are kept in memory alone. The tests read
 * the results back from disk, from Lines or from the log, and two of them require that appending
 * allocates no memory.
 */
namespace Aisles.Tests.Services;

using Aisles.Platform.Services;
using Aisles.Tests.Storage;
using Aisles.Tests.Support;

/// <summary>The local events file and the remote configuration beside it in the data folder.</summary>
public class EventsFileTests
{
    /// <summary>
    /// A missing file or a missing key gives the caller's default of "1", and the value 0 is read
    /// as "0" whether it is stored as text or as a number. Broken JSON and a root that is not an
    /// object both count as damage: default returned, file renamed, message logged.
    /// </summary>
    [Theory]
    [InlineData(null, "1", false)]
    [InlineData("{\"tasks\":\"0\"}", "0", false)]
    [InlineData("{\"tasks\":0}", "0", false)]
    [InlineData("{\"other\":\"0\"}", "1", false)]
    [InlineData("{\"tasks\":", "1", true)]
    [InlineData("[\"tasks\"]", "1", true)]
    public void Remote_config_reads_tasks_from_the_data_folder_and_a_damaged_file_is_kept_aside(string? file, string tasks, bool keptAside)
    {
        using var folder = new TempFolder();
        using var t = new TestWorld(dataDirectory: folder.Path);
        // The world already exists when the file is written, so the configuration has to be read
        // no earlier than the first request for a value.
        if (file != null) File.WriteAllText(folder.File(RemoteConfigFile.FileName), file);

        Assert.Equal(tasks, Analytics.Service.GetRemoteConfigValue("tasks", "1"));

        var aside = folder.Names().Where(n => n.StartsWith(RemoteConfigFile.FileName + ".damaged-")).ToList();
        Assert.Equal(keptAside ? 1 : 0, aside.Count);
        Assert.Equal(keptAside, t.Logs.Messages.Any(m => m.StartsWith("Remote config:")));
        // The renamed file must keep its exact text, so the player's broken settings can still be
        // recovered.
        if (keptAside) Assert.Equal(file, File.ReadAllText(folder.File(aside[0])));
    }

    [Fact]
    public void Events_wait_for_a_flush_before_they_reach_the_file()
    {
        using var folder = new TempFolder();
        using var t = new TestWorld(dataDirectory: folder.Path);
        var path = folder.File(EventsFile.FileName);

        Analytics.Service.CustomEvent("one");
        // One event is far from filling the buffer, so nothing may have touched the disk yet, not
        // even to create an empty file.
        Assert.False(File.Exists(path));
        Analytics.Service.Flush();

        Assert.Contains("\"name\":\"one\"", Assert.Single(File.ReadAllLines(path)));
    }

    [Fact]
    public void A_full_buffer_reaches_the_file_without_allocating_and_a_flush_lets_go_of_it()
    {
        using var folder = new TempFolder();
        using var t = new TestWorld(dataDirectory: folder.Path);
        var path = folder.File(EventsFile.FileName);
        var file = new EventsFile(folder.Path);
        // A static lambda captures nothing, and the value is passed in as an argument. One
        // delegate therefore serves all the appends, and the test's own code adds nothing to the
        // allocation count.
        Action<System.Text.Json.Utf8JsonWriter, int> body = static (json, v) => json.WriteNumber("value", v);
        // The first full buffer opens the file; every customer served in play writes through it after that.
        for (var i = 0; i < 64; i++) file.Append("custom", "warm", i, body);

        // The counter covers the current thread alone, so tests running in parallel do not disturb
        // it. It also means the appends must do their writing on this thread to be measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 64 * 5; i++) file.Append("custom", "cash_out_visitor", i, body);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Six full buffers of 64 make 384 lines on disk without any call to Flush.
        Assert.Equal(64 * 6, File.ReadAllLines(path).Length);
        file.Append("custom", "last", 0, body);
        file.Flush();
        // Let go of: another writer may take the file's place.
        File.Move(path, path + ".old");
        file.Append("custom", "after", 0, body);
        file.Flush();
        Assert.Contains("\"name\":\"after\"", Assert.Single(File.ReadAllLines(path)));
        // The moved file holds the 384 lines and "last"; the event appended after the move went to
        // a new file under the old name.
        Assert.Equal(64 * 6 + 1, File.ReadAllLines(path + ".old").Length);
    }

    [Fact]
    public void A_file_past_its_size_becomes_the_one_older_file_and_a_new_one_begins()
    {
        using var folder = new TempFolder();
        using var t = new TestWorld(dataDirectory: folder.Path);
        var path = folder.File(EventsFile.FileName);
        var older = folder.File(EventsFile.OlderFileName);
        // The limit is 9600 bytes, small enough for the 240 events below to exceed it more than
        // once.
        var file = new EventsFile(folder.Path, 64 * 150);
        Action<System.Text.Json.Utf8JsonWriter, int> body = static (json, v) => json.WriteNumber("value", v);
        var written = new List<int>();
        for (var flush = 0; flush < 12; flush++)
        {
            for (var i = 0; i < 20; i++)
            {
                // The value is the event's running number, 0 to 239, which lets the order and any
                // gap be read back from the files. Twenty events stay below a full buffer of 64,
                // so the writing happens at Flush.
                file.Append("custom", "cash_out_visitor", written.Count, body);
                written.Add(written.Count);
            }
            file.Flush();
            Assert.True(!File.Exists(path) || new FileInfo(path).Length < 64 * 150, "the file grew past its size");
        }

        // Right after a rotation there is no current file until the next lines.
        Assert.Subset(new HashSet<string> { EventsFile.FileName, EventsFile.OlderFileName }, folder.Names().ToHashSet());
        // Nothing between the older file and the current one is missing: they end at the latest line, in order.
        var lines = File.ReadAllLines(older).Concat(File.Exists(path) ? File.ReadAllLines(path) : []).ToList();
        var values = lines.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("value").GetInt32()).ToList();
        // The surviving values must be the tail of what was written: if 150 remain, they have to
        // be exactly 90 to 239.
        Assert.Equal(written.Skip(written.Count - values.Count), values);
        Assert.True(new FileInfo(older).Length >= 64 * 150);
        // Fewer values than were written means that an older file was itself replaced, so at least
        // two rotations took place.
        Assert.True(values.Count < written.Count, "nothing was ever rotated out");
    }

    [Fact]
    public void An_events_file_that_cannot_be_written_is_said_once_and_play_goes_on()
    {
        using var folder = new TempFolder();
        using var t = new TestWorld(dataDirectory: folder.Path);
        // A directory under the events file's name makes opening it for writing fail on each of
        // the three flushes, while a single message is expected.
        Directory.CreateDirectory(folder.File(EventsFile.FileName));

        for (var i = 0; i < 3; i++)
        {
            Analytics.Service.CustomEvent("event", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Analytics.Service.Flush();
        }

        Assert.Single(t.Logs.Messages, m => m.StartsWith("Events: could not write"));
    }

    [Fact]
    public void The_latest_thousand_lines_are_kept_in_order_and_a_long_line_keeps_the_older_ones()
    {
        using var t = new TestWorld();
        var file = new EventsFile(null);
        var longValue = new string('x', 600);
        // Of 1500 events the last 1000 remain, so index 0 is e500 and index 700 is e1200, the long
        // one. Its neighbours are checked to show that a line of unusual length pushes out no more
        // than its share.
        for (var i = 0; i < 1500; i++)
            file.Append("custom", "e" + i, i == 1200 ? longValue : "", static (json, v) => json.WriteString("value", v));

        var lines = file.Lines;
        Assert.Equal(EventsFile.KeptLines, lines.Count);
        Assert.Contains("\"name\":\"e500\"", lines[0]);
        Assert.Contains("\"name\":\"e1199\"", lines[699]);
        Assert.Contains(longValue, lines[700]);
        Assert.Contains("\"name\":\"e1499\"", lines[^1]);
    }

    [Fact]
    public void Keeping_an_event_allocates_nothing_from_the_first_one_on()
    {
        using var t = new TestWorld();
        var file = new EventsFile(null);
        Action<System.Text.Json.Utf8JsonWriter, int> body = static (json, v) => json.WriteNumber("value", v);
        file.Append("design", "warm", 1, body);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Going ten past the number of kept lines covers the point where old lines give way to new
        // ones, which must not allocate either.
        for (var i = 0; i < EventsFile.KeptLines + 10; i++) file.Append("design", "cash_out_visitor", i, body);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
