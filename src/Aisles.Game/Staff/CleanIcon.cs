namespace Aisles.Game.Staff;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;

/// <summary>The ring over litter being cleaned: it fills as the mess goes, with a scrubbing hand.</summary>
public class CleanIcon : Behaviour
{
    // The ring drawer reads its drawn arc from this property.
    public const string ArcProperty = MaterialProperties.Arc;
    const float PopSeconds = 0.2f;
    const float SinSpeed = 6f;
    const float SinPower = 0.1f;

    public MeshRenderer? ringRenderer;
    public Transform? handTransform;

    // A ring is drawn in its plane, whose normal is its up axis.
    static readonly Quaternion FaceUp = MathX.Euler(90, 0, 0);

    Material? _material;
    bool _isVisible;
    bool _isInitialized;
    float _timeX;
    float _timeY = 1f;

    public bool IsVisible => _isVisible;

    /// <summary>The ring's arc in degrees: 360 at full mess, 0 when clean.</summary>
    public float Arc => _material?.GetFloat(ArcProperty) ?? 0f;

    public virtual void Init()
    {
        if (_isInitialized) return;
        _isInitialized = true;
        _material = ringRenderer?.Material;
        Transform.LocalScale = Vector3.Zero;
        GameObject.SetActive(false);
    }

    public virtual void ShowIcon()
    {
        Init();
        if (_isVisible) return;
        _isVisible = true;
        GameObject.SetActive(true);
        Transform.DoKill();
        Transform.DoScale(1f, PopSeconds).SetEase(Ease.OutBack);
    }

    public void HideIcon()
    {
        if (!_isVisible) return;
        _isVisible = false;
        Transform.DoKill();
        Transform.DoScale(0f, PopSeconds).SetEase(Ease.InBack).OnComplete(static g => g.SetActive(false), GameObject);
    }

    public void ShowForSeconds(float seconds)
    {
        ShowIcon();
        Tweens.DelayedCall(seconds, static i => { if (!i.IsDestroyed) i.HideIcon(); }, this);
    }

    /// <summary>The mess left, 1 to 0; the ring fills as it falls.</summary>
    public void SetValue(float value) => _material?.SetFloat(ArcProperty, (1f - value) * 360f);

    protected override void Update()
    {
        if (!_isVisible) return;
        var camera = Camera.Main;
        if (camera != null)
        {
            var toCamera = camera.Transform.Position - Transform.Position;
            if (toCamera.LengthSquared() > 1e-6f) Transform.Rotation = MathX.LookRotation(toCamera) * FaceUp;
        }
        if (handTransform == null) return;
        var dt = Time.DeltaTime;
        _timeX += dt * SinSpeed;
        _timeY += dt * SinSpeed;
        handTransform.LocalPosition = new Vector3(SinPower * MathF.Sin(_timeX), SinPower * MathF.Sin(_timeY), 0);
    }
}
