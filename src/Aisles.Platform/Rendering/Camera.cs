namespace Aisles.Platform.Rendering;

using System.Numerics;
using Aisles.Platform.Scene;

/// <summary>A ray in world space.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

/// <summary>
/// A perspective camera looking along its +Z. Screen points are pixels from the bottom-left
/// corner, with Z the distance in front of the camera (negative behind it).
/// </summary>
public sealed class Camera : Behaviour
{
    sealed class MainOfWorld
    {
        public Camera? Camera;
    }

    /// <summary>The running world's main camera.</summary>
    public static Camera? Main => World.CurrentOrNull?.Services.GetOrAdd<MainOfWorld>().Camera;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 40f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 200f;

    public Color Background { get; set; } = Color.FromHex("#BFE3F2");

    /// <summary>The main camera is the one whose object is tagged "MainCamera".</summary>
    protected internal override void OnEnable()
    {
        var main = GameObject.World.Services.GetOrAdd<MainOfWorld>();
        if (CompareTag("MainCamera") || main.Camera == null || main.Camera.IsDestroyed) main.Camera = this;
    }

    protected internal override void OnDisable()
    {
        var main = GameObject.World.Services.GetOrAdd<MainOfWorld>();
        if (main.Camera == this) main.Camera = null;
    }

    static float Aspect => (float)Screen.Width / Math.Max(1, Screen.Height);

    /// <summary>World to camera space: +Z in front, +X right, +Y up.</summary>
    public Matrix4x4 WorldToCamera
    {
        get
        {
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position), out var inv);
            return inv;
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = Vector3.Transform(world, WorldToCamera);
        var tan = MathF.Tan(FieldOfView * 0.5f * MathX.Deg2Rad);
        var depth = MathF.Abs(c.Z) < 1e-6f ? 1e-6f : c.Z;
        var nx = c.X / (depth * tan * Aspect);
        var ny = c.Y / (depth * tan);
        // A point behind the camera projects mirrored; flip it so it lands on the side it really is.
        if (c.Z < 0)
        {
            nx = -nx;
            ny = -ny;
        }
        return new Vector3((nx + 1f) * 0.5f * Screen.Width, (ny + 1f) * 0.5f * Screen.Height, c.Z);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var tan = MathF.Tan(FieldOfView * 0.5f * MathX.Deg2Rad);
        var nx = screen.X / Math.Max(1, Screen.Width) * 2f - 1f;
        var ny = screen.Y / Math.Max(1, Screen.Height) * 2f - 1f;
        var dirCam = Vector3.Normalize(new Vector3(nx * tan * Aspect, ny * tan, 1f));
        return new Ray(Transform.Position, Vector3.Normalize(Transform.TransformDirection(dirCam)));
    }
}
