/*
 * Walks a character round a closed loop of points and animates it from the agent's actual
 * velocity. Start sends the agent to the first point, and Update moves on to the next one and
 * poses the limbs. Points and Speed must be set before Start, which hands Speed to the agent once.
 */
namespace Aisles.Desktop.Showcase;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Navigation;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>Sends a character's agent round its points and swings its limbs as fast as it walks.</summary>
public sealed class ShowcaseWalker : Behaviour
{
    const float Arrived = 0.2f;

    public Vector3[] Points = [];
    public float Speed = 1.6f;
    public Transform? Body, LeftArm, RightArm, LeftLeg, RightLeg;
    NavMeshAgent? _agent;
    int _next;
    float _phase;

    protected internal override void Start()
    {
        _agent = GetComponent<NavMeshAgent>();
        if (_agent == null || Points.Length == 0) return;
        _agent.Speed = Speed;
        _agent.SetDestination(Points[_next]);
    }

    protected internal override void Update()
    {
        if (_agent == null || Points.Length == 0) return;
        // A missing path also moves on to the next point, so one unreachable point doesn't strand
        // the walker.
        if (!_agent.HasPath || _agent.RemainingDistance < Arrived)
        {
            _next = (_next + 1) % Points.Length;
            _agent.SetDestination(Points[_next]);
        }
        var speed = _agent.Velocity.Length();
        _phase += Time.DeltaTime * speed * 4.2f;
        // Up to 34 degrees at full speed, fading to none as the agent stops; the 0.01 floor avoids
        // dividing by zero.
        var swing = MathF.Sin(_phase) * 34f * MathF.Min(1f, speed / MathF.Max(0.01f, Speed));
        if (LeftArm != null) LeftArm.LocalRotation = MathX.Euler(swing, 0, 0);
        if (RightArm != null) RightArm.LocalRotation = MathX.Euler(-swing, 0, 0);
        if (LeftLeg != null) LeftLeg.LocalRotation = MathX.Euler(-swing * 0.8f, 0, 0);
        if (RightLeg != null) RightLeg.LocalRotation = MathX.Euler(swing * 0.8f, 0, 0);
        // The absolute value gives two bobs for each full swing, one per step.
        if (Body != null) Body.LocalPosition = new Vector3(0, MathF.Abs(MathF.Sin(_phase)) * 0.05f, 0);
    }
}
