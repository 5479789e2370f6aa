/*
 * Shows or removes the padlock, pillars and ribbons around the pile, and can flash the padlock.
 * OnStateChanged removes them for Opened and puts them up for every other state, through SetOn and
 * SetOff, which ignore a repeated request. Both call Init first, because the ribbons' own scales
 * must be recorded before Grow changes them. BlinkLock works only while the lock is on and runs
 * one blink at a time.
 */
namespace Aisles.Game.Trader;

using System.Numerics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;

/// <summary>The ribbons and padlock around the pile while the trade is not yet done.</summary>
public class TraderLock : Behaviour
{
    const string DiffuseColor = "_DiffuseColor";

    public GameObject? lockObject;
    public Material? lockMaterial;
    public Color lockBaseColor = Color.White;
    public Color lockBlinkColor = Color.FromHex("#FFD54F");
    public readonly List<GameObject> ribbons = new();
    public readonly List<GameObject> pillars = new();

    /// <summary>
    /// Holds the scale of the ribbon at the same index, so ribbons must not be added or reordered
    /// after Init.
    /// </summary>
    readonly List<Vector3> _ribbonScales = new();
    bool _isInitialized;
    /// <summary>
    /// Null until the first switch, so the first SetOn or SetOff takes effect whichever it is.
    /// </summary>
    bool? _isActive;
    bool _isBlinkAnimationInProgress;

    public bool IsOn => _isActive == true;

    public void Init()
    {
        if (_isInitialized) return;
        _isInitialized = true;
        // Read only once: a later reading could catch a ribbon at zero or halfway through its
        // growth.
        for (var i = 0; i < ribbons.Count; i++) _ribbonScales.Add(ribbons[i].Transform.LocalScale);
        lockMaterial?.SetColor(DiffuseColor, lockBaseColor);
    }

    public void OnStateChanged(TraderManager.State state, bool isAnimated)
    {
        // None shows the lock too, but always without animation.
        if (state == TraderManager.State.Opened) SetOff(isAnimated);
        else SetOn(state != TraderManager.State.None && isAnimated);
    }

    public void SetOn(bool isAnimated)
    {
        Init();
        if (_isActive == true) return;
        _isActive = true;
        Grow(lockObject, Vector3.One, isAnimated);
        for (var i = 0; i < pillars.Count; i++) Grow(pillars[i], Vector3.One, isAnimated);
        // Lock and pillars grow to scale one, but each ribbon returns to its recorded scale.
        for (var i = 0; i < ribbons.Count; i++) Grow(ribbons[i], _ribbonScales[i], isAnimated);
    }

    public void SetOff(bool isAnimated)
    {
        Init();
        if (_isActive == false) return;
        _isActive = false;
        // Ribbons vanish at once even when animated; only the padlock and pillars shrink.
        for (var i = 0; i < ribbons.Count; i++) ribbons[i].SetActive(false);
        Shrink(lockObject, isAnimated);
        for (var i = 0; i < pillars.Count; i++) Shrink(pillars[i], isAnimated);
    }

    static void Grow(GameObject? go, Vector3 scale, bool isAnimated)
    {
        if (go == null) return;
        // Ends a shrink still running, whose completion would deactivate the object just being
        // shown.
        go.Transform.DoKill();
        go.SetActive(true);
        if (!isAnimated)
        {
            go.Transform.LocalScale = scale;
            return;
        }
        go.Transform.LocalScale = Vector3.Zero;
        go.Transform.DoScale(scale, 0.2f).SetEase(Ease.OutBack);
    }

    static void Shrink(GameObject? go, bool isAnimated)
    {
        if (go == null) return;
        go.Transform.DoKill();
        if (!isAnimated)
        {
            go.SetActive(false);
            return;
        }
        // A tween stopped above may have left the object part-grown, so the shrink starts from
        // full size.
        go.Transform.LocalScale = Vector3.One;
        go.Transform.DoScale(0f, 0.2f).SetEase(Ease.InBack).OnComplete(static g => g.SetActive(false), go);
    }

    /// <summary>A short flash and swell of the padlock, while it is on.</summary>
    public void BlinkLock()
    {
        // A call during a blink is dropped rather than restarting it.
        if (_isActive != true || _isBlinkAnimationInProgress || lockObject == null) return;
        _isBlinkAnimationInProgress = true;
        if (lockMaterial != null)
        {
            // Starts from the base colour, whatever the material holds at the moment.
            lockMaterial.SetColor(DiffuseColor, lockBaseColor);
            Tweens.To(lockMaterial, static m => m.GetColor(DiffuseColor), static (m, c) => m.SetColor(DiffuseColor, c), lockBlinkColor, 0.05f);
            // Waits out the 0.05 s flash, then fades back in 0.1 s; the padlock's swell below
            // keeps the same timing.
            Tweens.To(lockMaterial, static m => m.GetColor(DiffuseColor), static (m, c) => m.SetColor(DiffuseColor, c), lockBaseColor, 0.1f).SetDelay(0.05f);
        }
        var t = lockObject.Transform;
        t.LocalScale = Vector3.One;
        t.DoScale(1.2f, 0.05f).SetEase(Ease.Linear);
        // The end of this last scale tween, 0.15 s after the start, is what allows the next blink.
        t.DoScale(1f, 0.1f).SetDelay(0.05f).SetEase(Ease.Linear).OnComplete(static l => l._isBlinkAnimationInProgress = false, this);
    }
}
