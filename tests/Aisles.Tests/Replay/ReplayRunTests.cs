/*
 * Runs the real program as a separate process to record a game and replay it, then compares the
 * printed summary and the saved preference rows. Recorded first grows a save, then records a
 * further run from it. One test replays that recording unchanged and expects equal results; the
 * other unpacks it, edits some inputs, packs it again and expects a difference. All output goes
 * into one temporary folder, deleted on dispose.
 */
namespace Aisles.Tests.Replay;

using System.Diagnostics;
using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;
using Aisles.Tests.Support;
using Microsoft.Data.Sqlite;

/// <summary>The real program records a run from a grown save and plays it back; the second test proves the comparison can fail.</summary>
public sealed class ReplayRunTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("aisles-replay-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    static string Run(params string[] args)
    {
        var info = new ProcessStartInfo(GameProgram.File) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Standard error is drained in the background, because the program could otherwise block
        // on a full error pipe while this side is still reading standard output.
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(240_000), "the run did not finish");
        Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}: {err.Result}");
        // Wall time is the one figure a replay cannot repeat.
        return Regex.Replace(output.Split('\n').Single(l => l.StartsWith("summary ", StringComparison.Ordinal)), "\"wall_seconds\":[0-9.]+,", "");
    }

    static string Rows(string folder)
    {
        // Opened read-only and without pooling, so no pooled connection keeps the file open when
        // the folder is deleted.
        using var db = new SqliteConnection($"Data Source={Path.Combine(folder, "prefs.db")};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var cmd = db.CreateCommand();
        // Ordering by key makes the text comparable between two databases, whatever order their
        // rows were written in.
        cmd.CommandText = "SELECT key, type, value FROM prefs ORDER BY key";
        using var r = cmd.ExecuteReader();
        var text = new StringBuilder();
        while (r.Read()) text.Append(r.GetString(0)).Append('|').Append(r.GetValue(1)).Append('|').Append(r.GetValue(2)).Append('\n');
        return text.ToString();
    }

    // A shop grown by an hour of autoplay, then five minutes of it recorded with every system that hour opened.
    (string Summary, string Rows, string File) Recorded()
    {
        var played = Path.Combine(_dir, "played");
        Run("--headless", "--autoplay", "--seconds", "3600", "--seed", "11", "--data-dir", played);
        var file = Path.Combine(_dir, "run.rpl");
        // Uses the same data folder as the first run, so the recording starts from the save that
        // run left behind. The rows are read after this run and show its final state.
        var summary = Run("--headless", "--autoplay", "--seconds", "300", "--seed", "12", "--data-dir", played, "--record", file);
        return (summary, Rows(played), file);
    }

    [Fact]
    public void A_recorded_run_plays_back_to_the_same_summary_and_the_same_saved_rows()
    {
        var (summary, rows, file) = Recorded();
        // A fresh folder, so the starting save has to come out of the replay file itself.
        var again = Path.Combine(_dir, "again");
        Assert.Equal(summary, Run("--headless", "--replay", file, "--data-dir", again));
        Assert.Equal(rows, Rows(again));
    }

    [Fact]
    public void A_replay_with_one_input_changed_plays_a_different_game()
    {
        var (summary, rows, file) = Recorded();
        // Every held key let go for a second, from the hundredth input change on.
        var lines = Decompress(file).Split('\n');
        var inputs = 0;
        for (var i = 0; i < lines.Length; i++)
        {
            // An input change is a field starting with i, either first on its line or after a
            // space; other lines are left alone.
            if (!lines[i].Contains(" i", StringComparison.Ordinal) && !lines[i].StartsWith('i')) continue;
            if (++inputs < 100) continue;
            // Replaces only the hexadecimal key mask before the first comma: i2a,10 becomes i0,10,
            // and the pointer and other parts stay as recorded.
            lines[i] = Regex.Replace(lines[i], @"(^| )i[0-9a-f]+,", "$1i0,");
            // The check comes after the edit, so input changes 100 to 161 are altered, 62 in all.
            if (inputs > 160) break;
        }
        var changed = Path.Combine(_dir, "changed.rpl");
        Compress(changed, string.Join('\n', lines));
        var again = Path.Combine(_dir, "changed");
        var replayed = Run("--headless", "--replay", changed, "--data-dir", again);
        // A difference in either the summary or the rows is enough.
        Assert.True(replayed != summary || Rows(again) != rows, "the altered replay played the same game");
    }

    static string Decompress(string file)
    {
        using var z = new GZipStream(File.OpenRead(file), CompressionMode.Decompress);
        using var r = new StreamReader(z);
        return r.ReadToEnd();
    }

    static void Compress(string file, string text)
    {
        using var z = new GZipStream(File.Create(file), CompressionLevel.Fastest);
        z.Write(Encoding.UTF8.GetBytes(text));
    }
}
