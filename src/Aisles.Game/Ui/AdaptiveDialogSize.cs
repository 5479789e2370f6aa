namespace Aisles.Game.Ui;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>
/// Shrinks a dialog panel on wide screens, between a reduction of <see cref="_scale"/> at
/// <see cref="_minDeviceSize"/>'s shape and none at <see cref="_maxDeviceSize"/>'s; never so
/// large that the panel leaves the window, which a landscape window would otherwise cut off.
/// </summary>
public sealed class AdaptiveDialogSize : Behaviour
{
    const float Margin = 0.96f;

    public float _scale;
    public Vector2 _minDeviceSize = new(800f, 1000f);
    public Vector2 _maxDeviceSize = new(1125f, 2436f);

    float _minRatio;
    float _maxRatio;
    Vector3 _sceneScale = Vector3.One;
    int _width;
    int _height;
    bool _started;

    protected override void Start()
    {
        _sceneScale = Transform.LocalScale;
        _minRatio = _minDeviceSize.X / _minDeviceSize.Y;
        _maxRatio = _maxDeviceSize.X / _maxDeviceSize.Y;
        _started = true;
        Apply();
    }

    // The window can be resized while the panel is up.
    protected override void Update()
    {
        var screen = GameObject.World.Screen;
        if (screen.Width != _width || screen.Height != _height) Apply();
    }

    /// <summary>The part of the reduction a screen shape gets: 0 the whole reduction, 1 none.</summary>
    public static float ReductionWeight(float screenRatio, float minRatio, float maxRatio)
    {
        if (minRatio == maxRatio) return 0f;
        return MathX.Clamp01((screenRatio - minRatio) / (maxRatio - minRatio));
    }

    void Apply()
    {
        if (!_started) return;
        var screen = GameObject.World.Screen;
        _width = screen.Width;
        _height = screen.Height;
        var t = ReductionWeight((float)Math.Max(1, _width) / Math.Max(1, _height), _minRatio, _maxRatio);
        var scale = _sceneScale - new Vector3(_scale * (1f - t));
        var fit = FitFactor(scale);
        Transform.LocalScale = fit < 1f ? scale * fit : scale;
    }

    float FitFactor(Vector3 scale)
    {
        var size = RectTransform.Of(GameObject).Size * new Vector2(scale.X, scale.Y);
        var canvas = Canvas.SizeFor(_width, _height);
        if (size.X <= 0f || size.Y <= 0f) return 1f;
        return MathF.Min(canvas.X * Margin / size.X, canvas.Y * Margin / size.Y);
    }
}
