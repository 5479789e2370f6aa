namespace Aisles.Game.Widgets;

using System.Numerics;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>An arrow held just inside the screen's edge, pointing the way to something off screen.</summary>
public sealed class NotifyIcon : Behaviour
{
    public const float Indent = 80f;
    /// <summary>Kept clear at the top, where the counters and the level bar are.</summary>
    public const float TopIndent = 300f;
    const float PopSeconds = 0.2f;

    RectTransform? _rect;

    public bool IsShown { get; private set; }

    RectTransform Rect => _rect ??= RectTransform.Of(GameObject);

    protected override void Start()
    {
        Transform.LocalScale = Vector3.Zero;
        if (!IsShown) GameObject.SetActive(false);
    }

    public void ShowIcon()
    {
        IsShown = true;
        GameObject.SetActive(true);
        Transform.DoKill();
        Transform.DoScale(1f, PopSeconds).SetEase(Ease.OutBack);
    }

    public void HideIcon()
    {
        IsShown = false;
        Transform.DoKill();
        Transform.DoScale(0f, PopSeconds).OnComplete(static g => g.SetActive(false), GameObject);
    }

    /// <summary>Places it at a canvas point (origin at the centre), held inside the edges, turned towards the point.</summary>
    public void UpdatePosition(Vector2 screenSize, Vector2 objectPosition)
    {
        var p = HudArea.KeepClear(Clamp(screenSize, objectPosition), Rect.SizeDelta / 2, screenSize, 0f, GameObject.World);
        Rect.AnchoredPosition = p;
        var away = objectPosition - p;
        if (away.LengthSquared() > 1e-4f) Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(away.Y, away.X) * (180f / MathF.PI) - 90f);
    }

    public static Vector2 Clamp(Vector2 screenSize, Vector2 objectPosition)
    {
        var hw = screenSize.X / 2f;
        var hh = screenSize.Y / 2f;
        return new Vector2(Math.Clamp(objectPosition.X, Indent - hw, hw - Indent), Math.Clamp(objectPosition.Y, Indent - hh, hh - TopIndent));
    }

    public void Destroy()
    {
        Transform.DoKill();
        IsShown = false;
        GameObject.SetActive(false);
    }
}
