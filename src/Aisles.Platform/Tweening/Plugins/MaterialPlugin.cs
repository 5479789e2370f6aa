/*
 * Reads a material value into the tween's From vector in Capture and writes the blended value back
 * in Apply. The three shared instances differ only by channel and hold nothing per tween, so all
 * progress data lives in the TweenCore.
 */
namespace Aisles.Platform.Tweening.Plugins;

using Aisles.Platform.Rendering;

/// <summary>Tweens a material's colour, its alpha alone, or one of its named floats.</summary>
internal sealed class MaterialPlugin : TweenPlugin
{
    public static readonly MaterialPlugin Color = new(Channel.Color);
    public static readonly MaterialPlugin Alpha = new(Channel.Alpha);
    public static readonly MaterialPlugin Float = new(Channel.Float);

    enum Channel { Color, Alpha, Float }

    readonly Channel _channel;

    MaterialPlugin(Channel channel) => _channel = channel;

    public override void Capture(TweenCore t)
    {
        var m = (Material)t.Subject!;
        var c = m.Color;
        t.From = _channel switch
        {
            Channel.Color => new(c.R, c.G, c.B, c.A),
            Channel.Alpha => new(c.A, 0f, 0f, 0f),
            _ => new(m.GetFloat(t.Property!), 0f, 0f, 0f),
        };
        // From must be read first, because a relative To is an offset until this line makes it an
        // end value.
        if (t.Relative) t.To += t.From;
    }

    public override void Apply(TweenCore t, float eased, int loop)
    {
        var m = (Material)t.Subject!;
        var v = t.Value(eased, loop);
        switch (_channel)
        {
            case Channel.Color: m.Color = new Color(v.X, v.Y, v.Z, v.W); break;
            // Takes the current colour again on each call, so red, green and blue changed by
            // something else are kept.
            case Channel.Alpha: m.Color = m.Color.WithAlpha(v.X); break;
            default: m.SetFloat(t.Property!, v.X); break;
        }
    }
}
