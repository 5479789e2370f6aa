namespace Aisles.Desktop.Audio;

/// <summary>
/// The game's sounds and its music loop, made in code as 16-bit mono samples: short plucky
/// tones, a noise sweep, and a bright four-chord loop with bass and a light beat.
/// </summary>
public static class Synth
{
    public const int Rate = 44100;

    /// <summary>The sound names this makes.</summary>
    public static readonly string[] Sounds = ["coin", "pop", "whoosh", "click", "error"];

    /// <summary>
    /// An unknown name gives an empty array, not an error, so a name added to Sounds needs a case
    /// here too. Two-note sounds subtract the second note's start from t, so that its Decay begins
    /// at full level.
    /// </summary>
    public static short[] Sound(string name) => name switch
    {
        "coin" => Render(0.32f, static (t, _) =>
            t < 0.07f ? Square(988f, t) * Decay(t, 30f) * 0.5f : Square(1319f, t) * Decay(t - 0.07f, 11f) * 0.5f),
        "pop" => Render(0.12f, static (t, _) => Sine(Sweep(320f, 980f, t, 0.09f)) * Decay(t, 28f) * Attack(t, 0.004f) * 0.9f),
        "whoosh" => Whoosh(0.36f),
        "click" => Render(0.04f, static (t, _) => Sine(1900f * t) * Decay(t, 120f) * 0.7f),
        "error" => Render(0.3f, static (t, _) =>
            t < 0.13f ? Square(233f, t) * Decay(t, 8f) * 0.35f : t < 0.16f ? 0f : Square(175f, t) * Decay(t - 0.16f, 8f) * 0.35f),
        _ => [],
    };

    /// <summary>The music tracks, in the order the game lists them.</summary>
    public static readonly string[] Tracks = ["market-morning", "market-noon", "market-evening"];

    // Per track: tempo, four chords (two bars each) and a sixteen-beat tune (-1 rests).
    static readonly (float Bpm, int[][] Chords, int[] Melody)[] TrackNotes =
    [
        (124f, [[60, 64, 67], [55, 59, 62], [57, 60, 64], [53, 57, 60]], [76, -1, 79, 76, 74, -1, 72, 74, 76, -1, 74, 72, 69, -1, 72, -1]),
        (132f, [[53, 57, 60], [60, 64, 67], [62, 65, 69], [58, 62, 65]], [72, 74, 77, -1, 76, -1, 74, 72, 74, -1, 77, 79, 77, -1, 74, -1]),
        (108f, [[57, 60, 64], [53, 57, 60], [60, 64, 67], [55, 59, 62]], [76, -1, 72, -1, 74, 76, 72, -1, 71, -1, 74, 72, 69, -1, -1, -1]),
    ];

    /// <summary>Eight bars of a track: its four chords twice, with bass, an arpeggio, a tune and a light beat. An unknown name plays the first.</summary>
    public static short[] MusicLoop(string track)
    {
        var index = Math.Max(0, Array.IndexOf(Tracks, track));
        var (bpm, chords, melody) = TrackNotes[index];
        var beat = 60f / bpm;
        var bars = 8;
        var seconds = bars * 4 * beat;
        int[] pattern = [0, 1, 2, 1, 12, 2, 1, 2];
        var samples = new short[(int)(seconds * Rate)];
        var noise = new Noise(7);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var beatPos = t / beat;
            var bar = (int)(beatPos / 4) % bars;
            var chord = chords[bar / 2 % chords.Length];
            var eighth = (int)(beatPos * 2);
            var inEighth = t - eighth * beat * 0.5f;
            var step = pattern[eighth % pattern.Length];
            var note = step == 12 ? chord[0] + 12 : chord[step % 3] + 12;
            var arp = Triangle(Hz(note), t) * Decay(inEighth, 9f) * 0.16f;
            var inBeat = t - (int)beatPos * beat;
            var bass = Triangle(Hz(chord[0] - 12), t) * Decay(inBeat, 3.5f) * 0.3f;
            var tune = melody[(int)beatPos % melody.Length];
            var lead = tune < 0 ? 0f : Square(Hz(tune), t) * Decay(inBeat, 4f) * 0.07f;
            var hat = eighth % 2 == 1 ? noise.Next() * Decay(inEighth, 60f) * 0.06f : 0f;
            var kick = (int)beatPos % 2 == 0 ? Sine(Sweep(140f, 50f, inBeat, 0.12f)) * Decay(inBeat, 14f) * 0.35f : 0f;
            samples[i] = ToSample(arp + bass + lead + hat + kick);
        }
        // A short fade at each end so the loop's seam does not click.
        var fade = Rate / 200;
        for (var i = 0; i < fade; i++)
        {
            var k = (float)i / fade;
            samples[i] = (short)(samples[i] * k);
            samples[^(i + 1)] = (short)(samples[^(i + 1)] * k);
        }
        return samples;
    }

    static short[] Whoosh(float seconds)
    {
        var noise = new Noise(3);
        var low = 0f;
        return Render(seconds, (t, _) =>
        {
            var x = t / seconds;
            var cutoff = 0.04f + 0.3f * MathF.Sin(MathF.PI * x);
            // A simple low-pass filter: a larger cutoff follows the noise faster and sounds
            // brighter. It carries low from one sample to the next, so it relies on Render calling
            // the wave once per sample, in order.
            low += (noise.Next() - low) * cutoff;
            return low * MathF.Sin(MathF.PI * x) * 1.4f;
        });
    }

    static short[] Render(float seconds, Func<float, int, float> wave)
    {
        var samples = new short[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = ToSample(wave((float)i / Rate, i));
        return samples;
    }

    /// <summary>
    /// Without the clamp, a loud value would not fit a short and the cast would garble it.
    /// </summary>
    static short ToSample(float v) => (short)(Math.Clamp(v, -1f, 1f) * 32000f);

    /// <summary>
    /// Note 69 is 440 Hz and 12 steps double it, so 57 gives 220.
    /// </summary>
    static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>
    /// Takes cycles elapsed, not radians: hz * t for a steady tone, or the result of Sweep for a
    /// glide.
    /// </summary>
    static float Sine(float phaseTimesHz) => MathF.Sin(MathF.PI * 2f * phaseTimesHz);

    static float Square(float hz, float t) => MathF.Sin(MathF.PI * 2f * hz * t) >= 0f ? 0.6f : -0.6f;

    static float Triangle(float hz, float t)
    {
        // The fraction of the current cycle: 0 gives 1, 0.5 gives -1 and 0.75 gives 0.
        var x = hz * t % 1f;
        return 4f * MathF.Abs(x - 0.5f) - 1f;
    }

    // Phase of a tone gliding from one pitch to another over a time.
    static float Sweep(float from, float to, float t, float over)
    {
        // Cycles are the pitch summed over time, not the current pitch times t. For pop at 0.09 s:
        // 320 * 0.09 + 660 * 0.0081 / 0.18 = 58.5, the mean pitch of 650 over 0.09 s. After that
        // the tone stays at its final pitch.
        var k = MathF.Min(t, over);
        return from * k + (to - from) * k * k / (2f * over) + (t > over ? to * (t - over) : 0f);
    }

    /// <summary>
    /// Before a note starts t is negative, where the exponential would exceed 1; zero keeps it
    /// silent.
    /// </summary>
    static float Decay(float t, float rate) => t < 0f ? 0f : MathF.Exp(-t * rate);

    /// <summary>
    /// A ramp from 0 to 1 that softens the onset; time must be above zero.
    /// </summary>
    static float Attack(float t, float time) => MathF.Min(1f, t / time);

    sealed class Noise(uint seed)
    {
        uint _state = seed * 2654435761u + 1u;

        public float Next()
        {
            // These shifts would leave a state of 0 at 0 for good; the + 1 above keeps seed 0 from
            // starting there.
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return _state / (float)uint.MaxValue * 2f - 1f;
        }
    }

    /// <summary>Samples as a WAV file in memory, for raylib's streaming music.</summary>
    public static byte[] Wav(short[] samples)
    {
        using var stream = new MemoryStream(44 + samples.Length * 2);
        using var w = new BinaryWriter(stream);
        // The u8 literals are written as bare bytes; a string would get a length prefix and break
        // the header.
        w.Write("RIFF"u8);
        // The size field leaves out the 8 bytes before its end: 44 - 8 = 36, plus the samples.
        w.Write(36 + samples.Length * 2);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        // Format block in its required order: its length, PCM, one channel, sample rate, bytes per
        // second, bytes per frame, bits per sample.
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(Rate);
        w.Write(Rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples.Length * 2);
        for (var i = 0; i < samples.Length; i++) w.Write(samples[i]);
        w.Flush();
        return stream.ToArray();
    }
}
