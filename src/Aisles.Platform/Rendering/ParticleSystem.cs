namespace Aisles.Platform.Rendering;

using System.Numerics;
using Aisles.Platform.Scene;

/// <summary>
/// Emits and moves small particles in world space, in its own Update on game time (or real time
/// with UseUnscaledTime). Particles live in a buffer of MaxParticles made once: emitting more
/// than fit drops the extra ones. The drawer only reads <see cref="Particles"/>.
/// </summary>
public sealed class ParticleSystem : Behaviour, IRenderSlot
{
    int _slot = -1;
    Particle[] _buffer = new Particle[64];
    int _count;
    float _cycleTime;
    float _emitCarry;
    bool _playing;

    /// <summary>How many particles can be alive at once.</summary>
    public int MaxParticles
    {
        get => _buffer.Length;
        set
        {
            var size = Math.Max(1, value);
            if (size == _buffer.Length) return;
            Array.Resize(ref _buffer, size);
            _count = Math.Min(_count, size);
        }
    }

    public float StartLifetime { get; set; } = 1f;

    public float StartSpeed { get; set; } = 3f;

    public float StartSize { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Size at the end of a particle's life, as a fraction of its start size.</summary>
    public float EndSize { get; set; } = 1f;

    /// <summary>Fades each particle's alpha out over the last part of its life.</summary>
    public bool FadeOut { get; set; } = true;

    /// <summary>Downward acceleration in units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int Burst { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Particles start this far from the centre at most.</summary>
    public float ShapeRadius { get; set; }

    public bool Looping { get; set; } = true;

    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; set; } = 1f;

    public bool PlayOnAwake { get; set; } = true;

    public bool UseUnscaledTime { get; set; }

    /// <summary>The picture of each particle; null draws a soft round dot.</summary>
    public Sprite? Sprite { get; set; }

    public bool IsPlaying => _playing;

    /// <summary>Playing, or with particles still alive.</summary>
    public bool IsAlive => _playing || _count > 0;

    public int ParticleCount => _count;

    public ReadOnlySpan<Particle> Particles => new(_buffer, 0, _count);

    int IRenderSlot.RenderSlot { get => _slot; set => _slot = value; }

    /// <summary>Starts a new cycle, with its burst.</summary>
    public void Play()
    {
        _playing = true;
        _cycleTime = 0f;
        _emitCarry = 0f;
        Emit(Burst);
    }

    /// <summary>Stops emitting; the live particles finish their lives.</summary>
    public void Stop() => _playing = false;

    public void Clear() => _count = 0;

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        var random = GameObject.World.Random;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (var i = 0; i < count && _count < _buffer.Length; i++)
        {
            var dir = Shape == ParticleShape.Sphere ? RandomDirection(random) : ConeDirection(random, ShapeAngle);
            if (Shape == ParticleShape.Cone) dir = Vector3.Transform(dir, rotation);
            ref var p = ref _buffer[_count++];
            p.Position = origin + dir * (ShapeRadius * random.Value);
            p.Velocity = dir * StartSpeed;
            p.Age = 0f;
            p.Lifetime = StartLifetime;
            p.Size = StartSize;
            p.Color = StartColor;
        }
    }

    protected internal override void OnEnable()
    {
        RenderSet.Of(GameObject.World).Particles.Add(this);
        if (PlayOnAwake && !_playing) Play();
    }

    protected internal override void OnDisable() => RenderSet.Of(GameObject.World).Particles.Remove(this);

    protected internal override void Update()
    {
        var time = GameObject.World.Time;
        var dt = UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime;
        if (dt <= 0f) return;
        Simulate(dt);
        if (!_playing) return;
        _cycleTime += dt;
        if (EmissionRate > 0f)
        {
            _emitCarry += EmissionRate * dt;
            var n = (int)_emitCarry;
            _emitCarry -= n;
            Emit(n);
        }
        if (_cycleTime < Duration) return;
        if (!Looping)
        {
            _playing = false;
            return;
        }
        _cycleTime -= Duration;
        Emit(Burst);
    }

    void Simulate(float dt)
    {
        var fall = new Vector3(0f, -Gravity * dt, 0f);
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _buffer[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _buffer[i] = _buffer[--_count];
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            var t = p.NormalizedAge;
            p.Size = StartSize * (1f + (EndSize - 1f) * t);
            if (FadeOut) p.Color = StartColor.WithAlpha(StartColor.A * MathX.Clamp01((1f - t) * 3f));
        }
    }

    static Vector3 RandomDirection(RandomSource random)
    {
        var z = random.Range(-1f, 1f);
        var a = random.Range(0f, MathF.PI * 2f);
        var r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    static Vector3 ConeDirection(RandomSource random, float halfAngleDegrees)
    {
        var cosMax = MathF.Cos(Math.Clamp(halfAngleDegrees, 0f, 180f) * MathX.Deg2Rad);
        var z = cosMax + (1f - cosMax) * random.Value;
        var a = random.Range(0f, MathF.PI * 2f);
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }
}
