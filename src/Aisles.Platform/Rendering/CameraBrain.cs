namespace Aisles.Platform.Rendering;

using System.Numerics;
using Aisles.Platform.Scene;

/// <summary>
/// Drives the camera on its object from the virtual cameras: the enabled one with the highest
/// priority is live (ties: the most recently enabled). A change of live camera blends position,
/// rotation and field of view over <see cref="DefaultBlend"/> seconds of unscaled time, easing in and out.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    Camera? _camera;
    Vector3 _fromPosition;
    Quaternion _fromRotation = Quaternion.Identity;
    float _fromFieldOfView;
    float _blendElapsed;
    float _blendDuration;

    /// <summary>Seconds a change of live camera takes; 0 cuts.</summary>
    public float DefaultBlend { get; set; } = 1f;

    public VirtualCamera? ActiveVirtualCamera { get; private set; }

    public bool IsBlending => _blendElapsed < _blendDuration;

    protected internal override void LateUpdate()
    {
        var world = GameObject.World;
        var deltaTime = world.Time.UnscaledDeltaTime;
        var all = VirtualCamera.All(GameObject.World);
        VirtualCamera? best = null;
        for (var i = 0; i < all.Count; i++)
        {
            var vc = all[i];
            if (vc.GameObject.World != world) continue;
            vc.UpdateState(deltaTime);
            if (best == null || vc.Priority > best.Priority || (vc.Priority == best.Priority && vc.EnableSerial > best.EnableSerial)) best = vc;
        }
        if (best == null) return;
        var camera = _camera ??= GetComponent<Camera>();

        if (best != ActiveVirtualCamera)
        {
            var cut = ActiveVirtualCamera == null || DefaultBlend <= 0f;
            ActiveVirtualCamera = best;
            _blendElapsed = 0f;
            _blendDuration = cut ? 0f : DefaultBlend;
            _fromPosition = Transform.Position;
            _fromRotation = Transform.Rotation;
            _fromFieldOfView = camera?.FieldOfView ?? best.FieldOfView;
        }

        var position = best.StatePosition;
        var rotation = best.StateRotation;
        var fieldOfView = best.FieldOfView;
        if (IsBlending)
        {
            _blendElapsed += deltaTime;
            var t = EaseInOut(MathX.Clamp01(_blendElapsed / _blendDuration));
            position = Vector3.Lerp(_fromPosition, position, t);
            rotation = Quaternion.Slerp(_fromRotation, rotation, t);
            fieldOfView = MathX.LerpUnclamped(_fromFieldOfView, fieldOfView, t);
        }
        Transform.SetPositionAndRotation(position, rotation);
        if (camera != null) camera.FieldOfView = fieldOfView;
    }

    static float EaseInOut(float t) => t * t * (3f - 2f * t);
}
