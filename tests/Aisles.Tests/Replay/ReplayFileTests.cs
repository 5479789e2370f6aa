/*
 * Tests the replay file format through ReplayWriter, ReplayReader and ReplayPlayer, mostly in
 * memory. A file is gzipped text: a version line, header lines, a frames line, the frames, and an
 * end line with their count. Sound files must give back what was written, and damaged ones must be
 * refused by the reader with a message saying what is wrong. The player is more lenient with a
 * recording that stops short: it plays the whole frames and reports the early end.
 */
namespace Aisles.Tests.Replay;

using System.IO.Compression;
using System.Numerics;
using System.Text;
using Aisles.Platform.Controls;
using Aisles.Platform.Replay;
using Aisles.Platform.Storage;

public class ReplayFileTests
{
    /// <summary>
    /// Holds values that are awkward in a line-based text format: a negative seed, spaces in a key
    /// and an option, and a text with quotes, a line break and non-ASCII letters.
    /// </summary>
    static readonly ReplayHeader Header = new()
    {
        Seed = -42,
        Draws = 1,
        Options = new() { ["ads"] = "fail", ["intent"] = "Bob Is Here" },
        Rows = [new("moneyCount", PrefType.Int, "85000"), new("odd key", PrefType.Text, "{\"a\": \"line\nbreak ünïcode\"}"), new("v", PrefType.Float, "0.1")],
    };

    /// <summary>
    /// The frames differ in what they carry: some have no clock reading, one repeats the frame
    /// before it, and one sets a high key bit beside low ones. The fourth frame's clock is 70,000
    /// ticks behind the third's, so time running backwards must survive too, as must a change of
    /// screen size and one or two pauses in a frame.
    /// </summary>
    static ReplayFrame[] Frames() =>
    [
        new() { Seconds = 1f / 60f, ClockTicks = 638_000_000_000_000_000, Width = 720, Height = 960 },
        new() { Seconds = 1f / 60f, Width = 720, Height = 960 },
        new() { Seconds = 0.0172f, ClockTicks = 638_000_000_000_170_000, Input = new(1UL << 61 | 5, new Vector2(10.25f, 300f), true, false, Vector2.Zero, 0, 0f), Width = 720, Height = 960 },
        new() { Seconds = 0.0172f, ClockTicks = 638_000_000_000_100_000, Input = new(0, new Vector2(10.25f, 300f), false, true, new Vector2(-0.5f, 1f), 0x801, -1.5f), Width = 1280, Height = 720, Pauses = [new(true, 638_000_000_000_120_000)] },
        new() { Seconds = 0.0172f, Input = new(0, new Vector2(10.25f, 300f), false, true, new Vector2(-0.5f, 1f), 0x801, -1.5f), Width = 1280, Height = 720, Pauses = [new(true, 638_000_000_000_130_000), new(false, 638_036_000_000_130_000)] },
    ];

    static byte[] Written(ReplayHeader header, ReplayFrame[] frames)
    {
        var stream = new MemoryStream();
        // The writer has to be disposed before the bytes are taken, since that completes the
        // compressed stream. ToArray still works on the closed memory stream.
        using (var w = new ReplayWriter(stream, header))
            foreach (var f in frames) w.Write(f);
        return stream.ToArray();
    }

    [Fact]
    public void Every_frame_and_the_header_come_back_as_written()
    {
        var frames = Frames();
        using var r = new ReplayReader(new MemoryStream(Written(Header, frames)));
        Assert.Equal((Header.Seed, Header.Draws), (r.Header.Seed, r.Header.Draws));
        Assert.Equal(Header.Options, r.Header.Options);
        Assert.Equal(Header.Rows, r.Header.Rows);
        foreach (var expected in frames)
        {
            Assert.True(r.Next(out var f));
            // Pauses is a collection and would be compared by reference inside the frame, so it is
            // blanked here and compared by its contents on the next line, where null and empty
            // count as equal.
            Assert.Equal(expected with { Pauses = null }, f with { Pauses = null });
            Assert.Equal(expected.Pauses ?? [], f.Pauses ?? []);
        }
        // Next returns false only after the last frame, and the count from the end line can then
        // be checked.
        Assert.False(r.Next(out _));
        Assert.Equal(frames.Length, r.EndCount);
    }

    [Fact]
    public void Once_warmed_up_a_recorded_frame_makes_no_garbage()
    {
        // A null stream keeps the growth of an output buffer out of the measurement.
        using var w = new ReplayWriter(Stream.Null, Header);
        var frame = new ReplayFrame { Seconds = 1f / 60f, Width = 720, Height = 960 };
        void Play(int from, int count)
        {
            for (var n = from; n < from + count; n++)
            {
                // Adds about a sixtieth of a second of ticks per frame. The other fields change as
                // well, so frames are not measured merely as repeats of the last.
                frame.ClockTicks = 638_000_000_000_000_000 + n * 166_667L;
                frame.Input = new InputSnapshot((ulong)n * 7, new Vector2(n * 0.37f, 960 - n * 0.11f), n % 3 == 0, true, new Vector2(0.25f, -n % 5 * 0.2f), n % 4, 0f);
                frame.Seconds = n % 2 == 0 ? 1f / 60f : 0.0171f;
                w.Write(frame);
            }
        }
        // The first 2000 frames let buffers and one-time set-up settle; only the next 2000 are
        // measured, and on this thread alone.
        Play(0, 2000);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(2000, 2000);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_store_rows_round_trip_through_a_header()
    {
        var store = new MemoryPreferenceStore();
        foreach (var row in Header.Rows) row.WriteTo(store);
        // The header rows hold no boolean, so one is added to the store to cover that type as
        // well.
        store.SetBool("flag", true);
        var rows = ReplayHeader.RowsOf(store);
        var back = new MemoryPreferenceStore();
        new ReplayHeader { Rows = rows }.Restore(back);
        Assert.Equal(85000, back.GetInt("moneyCount"));
        Assert.Equal(0.1f, back.GetFloat("v"));
        Assert.True(back.GetBool("flag"));
        Assert.Equal(store.GetString("odd key"), back.GetString("odd key"));
    }

    static byte[] Gzip(string text)
    {
        var stream = new MemoryStream();
        using (var z = new GZipStream(stream, CompressionLevel.Fastest)) z.Write(Encoding.UTF8.GetBytes(text));
        return stream.ToArray();
    }

    public static TheoryData<string, byte[], string> Damaged => new()
    {
        { "not compressed", Encoding.UTF8.GetBytes("aisles-replay 1\n"), "line" },
        { "another file", Gzip("hello\n"), "not a replay" },
        { "a later version", Gzip("aisles-replay 2\nframes\nend 0\n"), "version 1" },
        { "a bad header line", Gzip("aisles-replay 1\nseed x\nframes\nend 0\n"), "line 2" },
        { "a bad frame field", Gzip("aisles-replay 1\nframes\n.\nq1\nend 2\n"), "line 4" },
        { "an input of too few parts", Gzip("aisles-replay 1\nframes\ni0,1,2\nend 1\n"), "9" },
        { "cut short", Gzip("aisles-replay 1\nframes\n.\n."), "end line" },
        { "a wrong count", Gzip("aisles-replay 1\nframes\n.\nend 5\n"), "5 frames" },
    };

    [Fact]
    public void A_recording_cut_off_mid_run_plays_to_where_it_stops_and_says_so()
    {
        var whole = Written(Header, Frames());
        using var complete = new ReplayPlayer(new ReplayReader(new MemoryStream(whole)));
        while (complete.Next()) { }
        Assert.Null(complete.EndedEarly);

        // Two whole frames are followed by an input field that breaks off, with no end line. The
        // player gives the two, then stops without throwing.
        using var cut = new ReplayPlayer(new ReplayReader(new MemoryStream(Gzip("aisles-replay 1\nframes\nt0.016\n.\ni0,1"))));
        Assert.True(cut.Next());
        Assert.True(cut.Next());
        Assert.False(cut.Next());
        Assert.Equal(2, cut.Frames);
        Assert.Contains("ends early", cut.EndedEarly, StringComparison.Ordinal);
        // Asking again after the early end must still give false.
        Assert.False(cut.Next());
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_or_foreign_file_is_refused_with_where_it_went_wrong(string what, byte[] file, string said)
    {
        // Opening and reading both happen inside the check, so a fault counts whether it surfaces
        // in the header or in a later frame.
        var ex = Assert.Throws<ReplayFormatException>(() =>
        {
            using var r = new ReplayReader(new MemoryStream(file));
            while (r.Next(out _)) { }
        });
        Assert.True(ex.Message.Contains(said, StringComparison.Ordinal), $"{what}: {ex.Message}");
    }
}
