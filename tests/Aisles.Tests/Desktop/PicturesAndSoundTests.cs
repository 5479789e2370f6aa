/*
 * Checks the pictures and sounds that the program generates in code, looking at raw pixels and
 * samples without a window or a sound device. The picture tests count alpha values, since the
 * exact drawing may change but must keep a shape, soft edges and a clear surround. The sound tests
 * measure length, loudness and loop ends. The last test replaces the process-wide audio service
 * and puts it back afterwards.
 */
namespace Aisles.Tests.Desktop;

using Aisles.Desktop.Audio;
using Aisles.Desktop.Rendering;
using Aisles.Platform.Services;
using Aisles.Tests.Support;

public sealed class PicturesAndSoundTests
{
    [Theory]
    [InlineData("ring")]
    [InlineData("circle")]
    [InlineData("round-rect")]
    [InlineData("banknote")]
    [InlineData("star")]
    [InlineData("lock")]
    [InlineData("arrow")]
    [InlineData("blob")]
    [InlineData("dot")]
    [InlineData("bolt")]
    [InlineData("ad")]
    [InlineData("trader")]
    [InlineData("hand")]
    [InlineData("infinity")]
    public void RecipesDrawAShapeWithSoftEdgesOnClear(string recipe)
    {
        var w = recipe == "banknote" ? 128 : 64;
        var px = GeneratedPictures.Draw(recipe, w, 64);
        int clear = 0, solid = 0, partial = 0;
        // Pixels take four bytes with alpha last, so starting at 3 and stepping by 4 reads alpha
        // alone.
        for (var i = 3; i < px.Length; i += 4)
        {
            if (px[i] == 0) clear++;
            else if (px[i] == 255) solid++;
            else partial++;
        }
        var total = px.Length / 4;
        // The two exempt recipes may fill nearly all of their picture. The others need more than a
        // tenth clear: over 409 of the 4096 pixels at 64 by 64.
        Assert.True(recipe is "round-rect" or "banknote" || clear > total / 10, $"{recipe}: {clear} clear pixels");
        Assert.True(solid + partial > total / 10, $"{recipe}: nearly empty");
        Assert.True(partial > 0, $"{recipe}: hard edges");
        // The centre of the ring is empty, of the circle full.
        var centre = (32 * w + w / 2) * 4 + 3;
        // The index is row 32, column w / 2, alpha byte: (32 * 64 + 32) * 4 + 3 = 8323 for a width
        // of 64.
        if (recipe == "ring") Assert.Equal(0, px[centre]);
        if (recipe == "circle") Assert.Equal(255, px[centre]);
    }

    [Fact]
    public void UnknownRecipeIsPlainWhite()
    {
        Assert.False(GeneratedPictures.Knows("nope"));
        // Alpha is checked with the colours, so an unknown name gives a solid white picture, not
        // an invisible one.
        Assert.All(GeneratedPictures.Draw("nope", 4, 4), b => Assert.Equal(255, b));
    }

    [Fact]
    public void SoundsAndMusicAreShortAudibleAndNeverClip()
    {
        foreach (var name in Synth.Sounds)
        {
            var s = Synth.Sound(name);
            Assert.InRange(s.Length, Synth.Rate / 50, Synth.Rate);
            // Widened to int first, because Math.Abs overflows on the lowest 16-bit value, which
            // has no positive counterpart.
            var peak = s.Max(v => Math.Abs((int)v));
            Assert.InRange(peak, 3000, 32000);
        }
        Assert.Empty(Synth.Sound("nope"));
        var tracks = Synth.Tracks.Select(Synth.MusicLoop).ToList();
        foreach (var track in tracks)
        {
            Assert.InRange(track.Length / (float)Synth.Rate, 8f, 30f);
            // When the track repeats, its last sample is followed by its first, so both must lie
            // near zero to avoid a jump.
            Assert.True(Math.Abs((int)track[0]) < 200 && Math.Abs((int)track[^1]) < 200, "the loop seam clicks");
        }
        // The tracks are told apart by length alone, so two tracks of equal length would fail here
        // even if their notes differed.
        Assert.Equal(3, tracks.Select(t => t.Length).Distinct().Count());
        var music = tracks[0];
        var wav = Synth.Wav(music);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // A header of 44 bytes, then two bytes for each sample.
        Assert.Equal(44 + music.Length * 2, wav.Length);
    }

    [Fact]
    public void AudioDefaultsToSilenceThatNeverThrows()
    {
        using var t = new TestWorld();
        // The service is static and outlives this test, so it is kept here and restored in the
        // finally block even when an assertion fails.
        var before = Audio.Service;
        try
        {
            // Setting null does not leave null behind: the next read gives the silent service.
            Audio.Service = null!;
            var a = Audio.Service;
            Assert.IsType<SilentAudioService>(a);
            a.PlayMusic("shop");
            a.PlaySound("coin");
            a.PlaySound("no such sound");
            a.StopMusic();
            a.MusicVolume = 0.3f;
            Assert.Equal(0.3f, a.MusicVolume);
        }
        finally
        {
            Audio.Service = before;
        }
    }
}
