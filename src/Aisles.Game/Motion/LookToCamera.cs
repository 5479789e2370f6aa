namespace Aisles.Game.Motion;

using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>Keeps its object turned to the main camera.</summary>
public sealed class LookToCamera : Behaviour
{
    protected override void Update()
    {
        var cam = Camera.Main;
        if (cam != null) Transform.LookAt(cam.Transform.Position);
    }
}
