/*
 * Starts the real program as a separate process, has it save screenshots, and reads the PNG files
 * back to judge them. The checks are loose on purpose, using coarse colour counts and block
 * averages, so that small drawing differences do not fail them. Tests that need a window are
 * skipped when DISPLAY is unset, while one removes the display itself and expects exit code 2.
 * Both Run overloads end in one that collects all output and enforces a time limit.
 */
namespace Aisles.Tests.Desktop;

using System.Diagnostics;
using Aisles.Tests.Support;
using Raylib_cs;

/// <summary>The real program in a real window (under a virtual screen in CI): it draws the showcase and writes a PNG.</summary>
public sealed class ScreenshotSmokeTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("aisles-shot-").FullName;

    [SkippableFact]
    public void ShowcaseScreenshotShowsAColourfulScene()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        // The nested folder does not exist yet, so the program has to create it.
        var png = Path.Combine(_dir, "nested", "shot.png");
        var (code, output) = Run("--screenshot", png, "--frames", "120", "--size", "720x960", "--showcase", "--data-dir", Path.Combine(_dir, "data"));
        Assert.True(code == 0, $"aisles exited {code}: {output}");
        Assert.True(File.Exists(png), output);

        var image = Raylib.LoadImage(png);
        // LoadImage allocates native memory that the garbage collector does not free, hence the
        // unload in the finally block.
        try
        {
            Assert.Equal(720, image.Width);
            Assert.Equal(960, image.Height);
            var colours = new HashSet<int>();
            var darkest = 255;
            // Samples the middle half of each side at every sixth pixel: 60 by 80, or 4800
            // samples.
            for (var y = image.Height / 4; y < image.Height * 3 / 4; y += 6)
            for (var x = image.Width / 4; x < image.Width * 3 / 4; x += 6)
            {
                var c = Raylib.GetImageColor(image, x, y);
                // Keeps the top four bits of each channel, so shades within the same step of 16
                // count as one colour: (200, 100, 50) becomes 12, 6, 3, packed as 0xC63.
                colours.Add((c.R >> 4) << 8 | (c.G >> 4) << 4 | (c.B >> 4));
                // A pixel is as dark as its brightest channel, so a pure blue of (0, 0, 200)
                // counts as 200 and not as black.
                darkest = Math.Min(darkest, Math.Max(c.R, Math.Max(c.G, c.B)));
            }
            Assert.True(colours.Count >= 12, $"only {colours.Count} distinct colours in the middle");
            Assert.True(darkest > 20, "the middle has near-black pixels");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // Drawn at half the window's size and stretched, the scene stands where it stands drawn whole:
    // the same picture block by block, not upside down or in a corner.
    [SkippableFact]
    public void AHalfSizedSceneIsStretchedOverTheWholeWindow()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        // The number of extra arguments, 0 or 2, goes into the file and folder names, so the
        // second run neither overwrites the first picture nor loads its saves.
        int[] Blocks(params string[] extra)
        {
            var png = Path.Combine(_dir, $"shot{extra.Length}.png");
            var (code, output) = Run(["--screenshot", png, "--frames", "60", "--size", "360x480", "--showcase", "--data-dir", Path.Combine(_dir, "data" + extra.Length), .. extra]);
            Assert.True(code == 0, $"aisles exited {code}: {output}");
            var image = Raylib.LoadImage(png);
            try
            {
                Assert.Equal((360, 480), (image.Width, image.Height));
                var blocks = new int[6 * 8];
                for (var y = 0; y < image.Height; y += 2)
                for (var x = 0; x < image.Width; x += 2)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // Blocks are 60 pixels square, six to a row: x = 130, y = 70 falls in 1 * 6 +
                    // 2 = 8.
                    blocks[y / 60 * 6 + x / 60] += c.R + c.G + c.B;
                }
                // Every second pixel both ways gives 30 * 30 samples a block, so the result is a
                // mean of R + G + B, from 0 to 765. The limit of 40 below is on that scale.
                return blocks.Select(b => b / (30 * 30)).ToArray();
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        var whole = Blocks();
        var half = Blocks("--render-scale", "0.5");
        for (var i = 0; i < whole.Length; i++) Assert.True(Math.Abs(whole[i] - half[i]) < 40, $"block {i}: {whole[i]} whole, {half[i]} at half size");
    }

    [Fact]
    public void WithoutADisplayTheWindowSaysSoAndExitsTwo()
    {
        var (code, output) = Run(new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, "--data-dir", Path.Combine(_dir, "data"));
        Assert.Equal(2, code);
        Assert.Contains("no display", output);
    }

    static (int code, string output) Run(params string[] args) => Run(new Dictionary<string, string?>(), args);

    /// <summary>
    /// A null value removes the variable from the child's environment, any other sets it, and the
    /// rest is inherited from the test process.
    /// </summary>
    static (int code, string output) Run(Dictionary<string, string?> env, params string[] args)
    {
        var info = new ProcessStartInfo(GameProgram.File) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (key, value) in env)
        {
            if (value == null) info.Environment.Remove(key);
            else info.Environment[key] = value;
        }
        using var process = Process.Start(info)!;
        // Both streams are read in the background: neither pipe can fill and block the program,
        // and the wait below can reach its time limit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            // The true also kills processes the program started itself.
            process.Kill(true);
            throw new TimeoutException("aisles did not finish in two minutes");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    public void Dispose() => Directory.Delete(_dir, true);
}
