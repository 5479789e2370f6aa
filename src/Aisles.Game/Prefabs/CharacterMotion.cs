/*
 * Poses a character from code each frame, with two weights that ease between 0 and 1: one for
 * walking, one for reaching. Update reads the animator's flags, moves the weights, advances a
 * shared phase and derives each joint's angle from it. Sharing the phase keeps legs, arms, back
 * and body in time.
 */
namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Animation;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>
/// Swings a character's arms and legs while its animator says it walks, bobs its body, and sways
/// its back (and so the boxes riding there) a little with each step. Arms reach forward while it
/// moves items or pays.
/// </summary>
public sealed class CharacterMotion : Behaviour
{
    /// <summary>
    /// Counts full swing cycles, in which each leg goes forward and back once; the body bobs twice
    /// in each.
    /// </summary>
    const float StepsPerSecond = 2.4f;
    const float LegSwing = 32f;
    const float ArmSwing = 26f;
    const float ReachAngle = -55f;
    const float BackSway = 4f;
    const float Bob = 0.04f;
    const float Blend = 10f;

    static readonly string[] WalkFlags = ["IsRunSlow", "IsWalking"];
    static readonly string[] ReachFlags = ["IsLoading", "IsPaying"];

    public Animator? animator;
    public Transform? armLeft;
    public Transform? armRight;
    public Transform? legLeft;
    public Transform? legRight;
    public Transform? back;
    public Transform? body;

    float _phase;
    float _walk;
    float _reach;
    Vector3 _bodyRest;

    protected override void Start()
    {
        // Bobbing is added to this fixed rest position, so it cannot pile up from frame to frame.
        if (body != null) _bodyRest = body.LocalPosition;
    }

    protected override void Update()
    {
        if (animator == null) return;
        var dt = Time.DeltaTime;
        // A frame of 0.02 s closes a fifth of the gap; from 0.1 s on, the clamp lands on the
        // target without overshooting.
        var k = MathX.Clamp01(dt * Blend);
        _walk = MathX.LerpUnclamped(_walk, Any(animator, WalkFlags) ? 1f : 0f, k);
        _reach = MathX.LerpUnclamped(_reach, Any(animator, ReachFlags) ? 1f : 0f, k);
        // Scaled by the walk weight, so the stride slows as it fades out instead of stopping dead.
        _phase += dt * StepsPerSecond * MathF.PI * 2f * _walk;
        var s = MathF.Sin(_phase) * _walk;
        Turn(legLeft, s * LegSwing);
        Turn(legRight, -s * LegSwing);
        // Each arm swings against the leg on its side. As reach grows to 1 the swing fades out and
        // both arms settle at -55 degrees.
        Turn(armLeft, -s * ArmSwing * (1 - _reach) + ReachAngle * _reach);
        Turn(armRight, s * ArmSwing * (1 - _reach) + ReachAngle * _reach);
        if (back != null) back.LocalRotation = MathX.Euler(0, 0, MathF.Sin(_phase) * BackSway * _walk);
        // The cosine peaks when the legs pass each other, so the body is highest in mid-step.
        if (body != null) body.LocalPosition = _bodyRest + new Vector3(0, MathF.Abs(MathF.Cos(_phase)) * Bob * _walk, 0);
    }

    static bool Any(Animator animator, string[] flags)
    {
        for (var i = 0; i < flags.Length; i++)
            if (animator.GetBool(flags[i])) return true;
        return false;
    }

    static void Turn(Transform? joint, float degrees)
    {
        // Replaces the joint's whole rotation, so any other turn given to it is lost.
        if (joint != null) joint.LocalRotation = MathX.Euler(degrees, 0, 0);
    }
}
