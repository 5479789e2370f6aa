namespace Aisles.Game.Ui;

using System.Numerics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>
/// The movement hint: a hand that swings in a figure eight over its picture, shown shortly after
/// the shop opens and gone after a few seconds, or as soon as the player moves.
/// </summary>
public sealed class TutorialHand : Behaviour
{
    public const float SinSpeedX = 3f;
    public const float SinPowerX = 110f;
    public const float SinSpeedY = 6f;
    public const float SinPowerY = 50f;
    public const float ShowDelay = 0.5f;
    public const float HideDelay = 6f;
    public const float FadeSeconds = 0.5f;

    public RectTransform? handRect;
    public Image? handImage;
    public Image? pointerImage;
    public Image? infinityImage;

    Vector2 _handBasePosition;
    float _timeX;
    float _timeY;
    Tween showDelayedCall;
    Tween hideDelayedCall;
    bool _isVisible;

    public bool IsVisible => _isVisible;

    // The delays run on real time: the hint belongs to the opening seconds however fast the game runs.
    protected override void Awake()
    {
        if (handRect != null) _handBasePosition = handRect.AnchoredPosition;
        SetAlpha(0f);
        showDelayedCall = Tweens.DelayedCall(ShowDelay, static h => h.Show(), this);
        hideDelayedCall = Tweens.DelayedCall(HideDelay, static h => h.HideHand(), this);
    }

    protected override void OnDestroy()
    {
        showDelayedCall.Kill();
        hideDelayedCall.Kill();
        Kill();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        _timeX += SinSpeedX * dt;
        _timeY += SinSpeedY * dt;
        if (handRect != null)
            handRect.AnchoredPosition = _handBasePosition + new Vector2(MathF.Sin(_timeX) * SinPowerX, MathF.Sin(_timeY) * SinPowerY);
    }

    public void HideHand()
    {
        if (!_isVisible) return;
        _isVisible = false;
        Kill();
        Fade(handImage, 0f);
        Fade(pointerImage, 0f);
        var last = Fade(infinityImage, 0f);
        if (last.IsActive) last.OnComplete(static g => g.SetActive(false), GameObject);
        else GameObject.SetActive(false);
    }

    /// <summary>The player has moved: the hint is no longer needed, whether or not it has shown yet.</summary>
    public void HideByTouch()
    {
        showDelayedCall.Kill();
        hideDelayedCall.Kill();
        if (_isVisible) HideHand();
        else GameObject.SetActive(false);
    }

    void Show()
    {
        _isVisible = true;
        Kill();
        Fade(handImage, 1f);
        Fade(pointerImage, 1f);
        Fade(infinityImage, 1f);
    }

    void SetAlpha(float alpha)
    {
        Set(handImage, alpha);
        Set(pointerImage, alpha);
        Set(infinityImage, alpha);
    }

    static void Set(Image? image, float alpha)
    {
        if (image != null) image.Color = Color.White with { A = alpha };
    }

    // Every fade ends at opaque or clear white; the infinity picture's fade is the one waited on.
    static Tween Fade(Image? image, float alpha)
    {
        if (image == null) return default;
        return Tweens.To(image, static i => i.Color.A, static (i, a) => i.Color = Color.White with { A = a }, alpha, FadeSeconds).SetUpdate(true);
    }

    void Kill()
    {
        if (handImage != null) Tweens.Kill(handImage);
        if (pointerImage != null) Tweens.Kill(pointerImage);
        if (infinityImage != null) Tweens.Kill(infinityImage);
    }
}
