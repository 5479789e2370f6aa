namespace Aisles.Platform.Tweening;

using System.Numerics;

/// <summary>One pooled tween: timing from the base, values and the plugin that writes them.</summary>
internal sealed class TweenCore : TweenBase
{
    internal TweenCore(TweenEngine engine) : base(engine) { }

    internal TweenPlugin? Plugin;

    /// <summary>What the plugin reads and writes: a transform, a material or a caller's state.</summary>
    internal object? Subject;

    internal Delegate? Getter;
    internal Delegate? Setter;
    internal string? Property;
    internal Vector4 From;
    internal Vector4 To;
    internal bool Relative;

    /// <summary>The single axis a move drives (0, 1, 2), or -1 for all three.</summary>
    internal int Axis;

    internal RotateMode RotateMode;
    internal PathType PathType;

    /// <summary>Jump height, or a punch's elasticity.</summary>
    internal float Power;

    /// <summary>Number of jumps, or the vibrato of a punch or shake.</summary>
    internal int Count;

    /// <summary>Path waypoints or shake offsets; kept across reuse so steady play allocates nothing.</summary>
    internal readonly List<Vector3> Points = new(0);

    internal readonly List<float> Lengths = new(0);

    /// <summary>The callback of a delayed call, fired before OnComplete.</summary>
    internal TweenCallback Call;

    internal void Init(int frame, TweenPlugin? plugin, object? subject, float duration)
    {
        Init(frame, Ease.OutQuad);
        Plugin = plugin;
        Subject = subject;
        Target = subject;
        Duration = MathF.Max(0f, duration);
        From = To = default;
        Relative = false;
        Axis = -1;
        RotateMode = RotateMode.Fast;
        PathType = PathType.Linear;
        Power = 0f;
        Count = 0;
        Points.Clear();
        Lengths.Clear();
    }

    internal override void Clear()
    {
        base.Clear();
        Plugin = null;
        Subject = null;
        Getter = Setter = null;
        Property = null;
        Call = default;
        Points.Clear();
        Lengths.Clear();
    }

    /// <summary>The interpolated value, with the change added once per finished incremental loop.</summary>
    internal Vector4 Value(float eased, int loop) => From + (To - From) * (loop + eased);

    protected override void Startup() => Plugin?.Capture(this);

    internal override void Render(double elapsed, bool callbacks)
    {
        if (Plugin == null) return;
        Locate(elapsed, Duration, Loops, LoopType, out var loop, out var t);
        Plugin.Apply(this, EaseCurves.Evaluate(Ease, t), LoopType == LoopType.Incremental ? loop : 0);
    }

    internal override void Rewind() => Render(0, false);

    protected override void FireComplete()
    {
        Engine.Invoke(Call);
        if (!Dead) base.FireComplete();
    }
}
