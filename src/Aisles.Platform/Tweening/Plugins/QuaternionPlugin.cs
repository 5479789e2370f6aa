/*
 * Captures the starting rotation and slerps from it to the quaternion in To, in world or local
 * space. Neither loop nor Relative is consulted, so each loop turns between the same two
 * rotations.
 */
namespace Aisles.Platform.Tweening.Plugins;

using System.Numerics;
using Aisles.Platform.Scene;
using static TweenMath;

/// <summary>Slerps a transform's rotation to a quaternion.</summary>
internal sealed class QuaternionPlugin : TweenPlugin
{
    public static readonly QuaternionPlugin World = new(false);
    public static readonly QuaternionPlugin Local = new(true);

    readonly bool _local;

    QuaternionPlugin(bool local) => _local = local;

    public override void Capture(TweenCore t) => t.From = V4(TransformAccess.GetRotation((Transform)t.Subject!, _local));

    public override void Apply(TweenCore t, float eased, int loop) =>
        TransformAccess.SetRotation((Transform)t.Subject!, _local, Quaternion.Slerp(Q(t.From), Q(t.To), eased));
}
