/*
 * Starts tweens that move, turn, scale, punch, shake or lead a transform along a path. Each public
 * method picks a plugin and hands its arguments to a private builder, which takes a core from
 * Spawn, fills its fields and wraps it in a Tween handle. The plugin says what is written, while
 * the values of one tween live on its core. Fields such as To, Count and Power are shared by all
 * kinds of tween, so their meaning depends on the plugin they are paired with.
 */
namespace Aisles.Platform.Tweening;

using System.Numerics;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening.Plugins;

/// <summary>
/// Tweens of a transform. The transform is the target, and its tweens die quietly with its object.
/// Every tween reads its start value when it starts, after any delay.
/// </summary>
public static class TransformTweening
{
    public static Tween DoMove(this Transform transform, Vector3 end, float duration) =>
        Make(transform, MovePlugin.World, end, duration);

    /// <summary>
    /// The last argument is the axis index, 0 for X, 1 for Y and 2 for Z, matching TweenMath.Axis.
    /// The end value sits in the component of that index and the zeros only fill the vector.
    /// </summary>
    public static Tween DoMoveX(this Transform transform, float end, float duration) =>
        Make(transform, MovePlugin.World, new Vector3(end, 0f, 0f), duration, 0);

    public static Tween DoMoveY(this Transform transform, float end, float duration) =>
        Make(transform, MovePlugin.World, new Vector3(0f, end, 0f), duration, 1);

    public static Tween DoMoveZ(this Transform transform, float end, float duration) =>
        Make(transform, MovePlugin.World, new Vector3(0f, 0f, end), duration, 2);

    /// <summary>
    /// Differs from DoMove only in the plugin, so the end is a position in the parent's space.
    /// </summary>
    public static Tween DoLocalMove(this Transform transform, Vector3 end, float duration) =>
        Make(transform, MovePlugin.Local, end, duration);

    public static Tween DoLocalMoveX(this Transform transform, float end, float duration) =>
        Make(transform, MovePlugin.Local, new Vector3(end, 0f, 0f), duration, 0);

    public static Tween DoLocalMoveY(this Transform transform, float end, float duration) =>
        Make(transform, MovePlugin.Local, new Vector3(0f, end, 0f), duration, 1);

    public static Tween DoLocalMoveZ(this Transform transform, float end, float duration) =>
        Make(transform, MovePlugin.Local, new Vector3(0f, 0f, end), duration, 2);

    /// <summary>Goes straight to the end in X and Z while Y hops numJumps times, each jumpPower above the line.</summary>
    public static Tween DoJump(this Transform transform, Vector3 end, float jumpPower, int numJumps, float duration) =>
        Jump(transform, JumpPlugin.World, end, jumpPower, numJumps, duration);

    /// <summary>
    /// The landing point is in the parent's space, as with DoLocalMove.
    /// </summary>
    public static Tween DoLocalJump(this Transform transform, Vector3 end, float jumpPower, int numJumps, float duration) =>
        Jump(transform, JumpPlugin.Local, end, jumpPower, numJumps, duration);

    /// <summary>Turns to Euler angles in degrees.</summary>
    public static Tween DoRotate(this Transform transform, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(transform, RotatePlugin.World, euler, duration, mode);

    public static Tween DoLocalRotate(this Transform transform, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(transform, RotatePlugin.Local, euler, duration, mode);

    /// <summary>
    /// A quaternion needs all four floats of the slot, so this calls the Vector4 overload of Make
    /// directly, where the Vector3 one would set W to 0.
    /// </summary>
    public static Tween DoRotateQuaternion(this Transform transform, Quaternion end, float duration) =>
        Make(transform, QuaternionPlugin.World, TweenMath.V4(end), duration);

    public static Tween DoLocalRotateQuaternion(this Transform transform, Quaternion end, float duration) =>
        Make(transform, QuaternionPlugin.Local, TweenMath.V4(end), duration);

    /// <summary>Tweens the local scale.</summary>
    public static Tween DoScale(this Transform transform, Vector3 end, float duration) =>
        Make(transform, ScalePlugin.Instance, end, duration);

    /// <summary>
    /// One number scales all three axes alike: an end of 2 becomes (2, 2, 2).
    /// </summary>
    public static Tween DoScale(this Transform transform, float end, float duration) =>
        Make(transform, ScalePlugin.Instance, new Vector3(end), duration);

    /// <summary>Kicks the local scale by punch and swings back to where it was; vibrato is swings per second.</summary>
    public static Tween DoPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, PunchPlugin.Scale, punch, duration, vibrato, elasticity);

    /// <summary>
    /// The punch is a kick away from the resting position, not a place to go to.
    /// </summary>
    public static Tween DoPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, PunchPlugin.Position, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local rotation by Euler degrees.</summary>
    public static Tween DoPunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, PunchPlugin.Rotation, punch, duration, vibrato, elasticity);

    /// <summary>Shakes the local position by up to strength, vibrato times per second, calming to rest.</summary>
    public static Tween DoShakePosition(this Transform transform, float duration, float strength, int vibrato = 10) =>
        Shake(transform, ShakePlugin.Position, duration, new Vector3(strength), vibrato);

    /// <summary>
    /// Takes a strength for each axis; the float overload is the same call with three equal values.
    /// </summary>
    public static Tween DoShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10) =>
        Shake(transform, ShakePlugin.Position, duration, strength, vibrato);

    public static Tween DoShakeScale(this Transform transform, float duration, float strength, int vibrato = 10) =>
        Shake(transform, ShakePlugin.Scale, duration, new Vector3(strength), vibrato);

    public static Tween DoShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10) =>
        Shake(transform, ShakePlugin.Scale, duration, strength, vibrato);

    /// <summary>Follows the waypoints from the current position at an even speed; the array is copied.</summary>
    public static Tween DoPath(this Transform transform, Vector3[] waypoints, float duration, PathType pathType = PathType.Linear) =>
        Path(transform, PathPlugin.World, waypoints, duration, pathType);

    /// <summary>
    /// The waypoints are positions in the parent's space.
    /// </summary>
    public static Tween DoLocalPath(this Transform transform, Vector3[] waypoints, float duration, PathType pathType = PathType.Linear) =>
        Path(transform, PathPlugin.Local, waypoints, duration, pathType);

    /// <summary>Kills this transform's tweens; with complete they first jump to their end.</summary>
    public static int DoKill(this Transform transform, bool complete = false) => transform.GameObject.World.Tweens.Kill(transform, complete);

    /// <summary>
    /// The engine belongs to the world of the transform's game object, so the transform must be on
    /// an object in a world. The transform is also the target that DoKill passes to Kill, so a
    /// tween given another one through SetTarget is no longer found by DoKill.
    /// </summary>
    static TweenCore Spawn(Transform transform, TweenPlugin plugin, float duration) =>
        transform.GameObject.World.Tweens.Spawn(plugin, transform, duration);

    /// <summary>
    /// An axis of -1 stands for the whole vector. TweenMath.Axis would read it as Z, so it is no
    /// index to pass there.
    /// </summary>
    static Tween Make(Transform transform, TweenPlugin plugin, Vector3 end, float duration, int axis = -1) =>
        Make(transform, plugin, new Vector4(end, 0f), duration, axis);

    static Tween Make(Transform transform, TweenPlugin plugin, Vector4 end, float duration, int axis = -1)
    {
        var c = Spawn(transform, plugin, duration);
        // Setting fields after Spawn is early enough, because Startup runs only when the tween
        // first advances past its delay.
        c.To = end;
        c.Axis = axis;
        // The handle copies the core's generation here and goes stale as soon as the core's number
        // changes.
        return new Tween(c);
    }

    static Tween Jump(Transform transform, TweenPlugin plugin, Vector3 end, float power, int jumps, float duration)
    {
        var c = Spawn(transform, plugin, duration);
        c.To = new Vector4(end, 0f);
        // Power holds the height of a hop and Count the number of hops.
        c.Power = power;
        c.Count = jumps;
        return new Tween(c);
    }

    static Tween Rotate(Transform transform, TweenPlugin plugin, Vector3 euler, float duration, RotateMode mode)
    {
        var c = Spawn(transform, plugin, duration);
        // The angles stay Euler degrees rather than becoming a quaternion, which could not tell a
        // turn of 360 from no turn at all; FastBeyond360 depends on that difference.
        c.To = new Vector4(euler, 0f);
        c.RotateMode = mode;
        return new Tween(c);
    }

    static Tween Punch(Transform transform, TweenPlugin plugin, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var c = Spawn(transform, plugin, duration);
        // To holds the size of the kick here, not an end value.
        c.To = new Vector4(punch, 0f);
        c.Count = vibrato;
        // Elasticity is held to 0 to 1, so 1.5 is stored as 1 and -0.2 as 0.
        c.Power = MathX.Clamp01(elasticity);
        return new Tween(c);
    }

    static Tween Shake(Transform transform, TweenPlugin plugin, float duration, Vector3 strength, int vibrato)
    {
        var c = Spawn(transform, plugin, duration);
        // To holds the strength per axis, and Count the shakes per second.
        c.To = new Vector4(strength, 0f);
        c.Count = vibrato;
        return new Tween(c);
    }

    static Tween Path(Transform transform, TweenPlugin plugin, Vector3[] waypoints, float duration, PathType pathType)
    {
        var c = Spawn(transform, plugin, duration);
        // PathType is stored before SetWaypoints receives the core, so it is already in place
        // there. The route comes from the waypoints, and To is not set here.
        c.PathType = pathType;
        PathPlugin.SetWaypoints(c, waypoints);
        return new Tween(c);
    }
}
