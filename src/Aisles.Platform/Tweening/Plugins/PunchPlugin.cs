namespace Aisles.Platform.Tweening.Plugins;

using Aisles.Platform.Scene;
using static TweenMath;

/// <summary>
/// Kicks a local position, scale or rotation by a punch that swings back and forth, fading
/// out, and ends where it started. Vibrato is swings per second; elasticity scales the
/// swings past the start (0 never goes back beyond it).
/// </summary>
internal sealed class PunchPlugin : TweenPlugin
{
    public static readonly PunchPlugin Position = new(Channel.Position);
    public static readonly PunchPlugin Scale = new(Channel.Scale);
    public static readonly PunchPlugin Rotation = new(Channel.Rotation);

    enum Channel { Position, Scale, Rotation }

    readonly Channel _channel;

    PunchPlugin(Channel channel) => _channel = channel;

    public override void Capture(TweenCore t)
    {
        var transform = (Transform)t.Subject!;
        t.From = _channel switch
        {
            Channel.Position => V4(transform.LocalPosition),
            Channel.Scale => V4(transform.LocalScale),
            _ => V4(transform.LocalRotation),
        };
    }

    public override void Apply(TweenCore t, float eased, int loop)
    {
        var p = MathX.Clamp01(eased);
        var swings = Math.Max(1, (int)MathF.Round(t.Count * t.Duration));
        var wave = MathF.Sin(MathF.PI * swings * p);
        if (wave < 0f) wave *= t.Power;
        var offset = V3(t.To) * ((1f - p) * wave);
        var transform = (Transform)t.Subject!;
        switch (_channel)
        {
            case Channel.Position: transform.LocalPosition = V3(t.From) + offset; break;
            case Channel.Scale: transform.LocalScale = V3(t.From) + offset; break;
            default: transform.LocalRotation = Q(t.From) * MathX.Euler(offset); break;
        }
    }
}
