namespace Aisles.Desktop.Showcase;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>Walks a character round its points, turning to face the way it goes and swinging its limbs.</summary>
public sealed class ShowcaseWalker : Behaviour
{
    public Vector3[] Points = [];
    public float Speed = 1.6f;
    public Transform? Body, LeftArm, RightArm, LeftLeg, RightLeg;
    int _next;
    float _phase;

    protected internal override void Update()
    {
        if (Points.Length == 0) return;
        var dt = Time.DeltaTime;
        var position = Transform.Position;
        var target = Points[_next];
        var to = target - position;
        to.Y = 0f;
        var distance = to.Length();
        if (distance < 0.05f)
        {
            _next = (_next + 1) % Points.Length;
            return;
        }
        var step = MathF.Min(distance, Speed * dt);
        Transform.Position = position + to / distance * step;
        var facing = MathX.LookRotation(to / distance);
        Transform.Rotation = MathX.RotateTowards(Transform.Rotation, facing, 360f * dt);
        _phase += dt * Speed * 4.2f;
        var swing = MathF.Sin(_phase) * 34f;
        if (LeftArm != null) LeftArm.LocalRotation = MathX.Euler(swing, 0, 0);
        if (RightArm != null) RightArm.LocalRotation = MathX.Euler(-swing, 0, 0);
        if (LeftLeg != null) LeftLeg.LocalRotation = MathX.Euler(-swing * 0.8f, 0, 0);
        if (RightLeg != null) RightLeg.LocalRotation = MathX.Euler(swing * 0.8f, 0, 0);
        if (Body != null) Body.LocalPosition = new Vector3(0, MathF.Abs(MathF.Sin(_phase)) * 0.05f, 0);
    }
}
