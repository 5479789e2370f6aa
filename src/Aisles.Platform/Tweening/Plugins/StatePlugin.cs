/*
 * Tweens a value that only the caller's delegates can reach: Capture calls the getter for the
 * start, and Apply passes each blended value to the setter. Every kind is packed into a Vector4,
 * with unused components left at zero.
 */
namespace Aisles.Platform.Tweening.Plugins;

using System.Numerics;
using Aisles.Platform.Rendering;

/// <summary>Tweens a value of a caller's state through its getter and setter; one set of instances per state type.</summary>
internal sealed class StatePlugin<TState> : TweenPlugin where TState : class
{
    /// <summary>
    /// Static fields of a generic class exist once per TState, so each state type gets its own four
    /// instances.
    /// </summary>
    public static readonly StatePlugin<TState> Floats = new(Kind.Float);
    public static readonly StatePlugin<TState> Vector2s = new(Kind.Vector2);
    public static readonly StatePlugin<TState> Vector3s = new(Kind.Vector3);
    public static readonly StatePlugin<TState> Colors = new(Kind.Color);

    enum Kind { Float, Vector2, Vector3, Color }

    readonly Kind _kind;

    StatePlugin(Kind kind) => _kind = kind;

    public override void Capture(TweenCore t)
    {
        var state = (TState)t.Subject!;
        // Getter and Setter are stored without their type, so the instance chosen must match the
        // delegates' value type; a mismatch fails with an invalid cast here or in Apply.
        t.From = _kind switch
        {
            Kind.Float => new Vector4(((Func<TState, float>)t.Getter!)(state), 0f, 0f, 0f),
            Kind.Vector2 => new Vector4(((Func<TState, Vector2>)t.Getter!)(state), 0f, 0f),
            Kind.Vector3 => new Vector4(((Func<TState, Vector3>)t.Getter!)(state), 0f),
            _ => FromColor(((Func<TState, Color>)t.Getter!)(state)),
        };
        if (t.Relative) t.To += t.From;
    }

    public override void Apply(TweenCore t, float eased, int loop)
    {
        var state = (TState)t.Subject!;
        var v = t.Value(eased, loop);
        switch (_kind)
        {
            case Kind.Float: ((Action<TState, float>)t.Setter!)(state, v.X); break;
            case Kind.Vector2: ((Action<TState, Vector2>)t.Setter!)(state, new Vector2(v.X, v.Y)); break;
            case Kind.Vector3: ((Action<TState, Vector3>)t.Setter!)(state, new Vector3(v.X, v.Y, v.Z)); break;
            default: ((Action<TState, Color>)t.Setter!)(state, new Color(v.X, v.Y, v.Z, v.W)); break;
        }
    }

    static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);
}
